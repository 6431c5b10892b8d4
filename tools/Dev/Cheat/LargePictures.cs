using System.Buffers.Binary;
using System.IO.Compression;
using Protocol;
using Velquin.BareProtocol;

namespace Velquin.Dev;

/// <summary>
/// Pictures that are small as files and large once decoded, and chunks that inflate to hundreds of megabytes. What the
/// server stores, which other players' games decode, must be a plain picture of a bounded size.
/// </summary>
static class LargePictures
{
    /// <summary>A picture of 512 by 512, four bytes to a pixel: what the game may be asked to decode for one player.</summary>
    const long kMostDecoded = 512 * 512 * 4;

    const long kBomb = 200L * 1024 * 1024;

    /// <summary>The chunks that hold pixels. Any other is something that a viewer's decoder reads for nothing.</summary>
    static readonly string[] kPixelChunks = ["IHDR", "PLTE", "tRNS", "IDAT", "IEND"];

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var bomb = Pngs.DeflatedZeros(kBomb);
        var small = Pngs.Deflate(new byte[1 + 4]);
        (string What, byte[] Png)[] tries =
        [
            ("a 2048x2048 1-bit grey picture", OneBit(2048)),
            ("a 1024x1024 1-bit grey picture", OneBit(1024)),
            ("a 600x600 RGBA picture", Pngs.Blank(600)),
            ("a 512x512 RGBA picture", Pngs.Blank(512)),
            ("a 1x1 picture whose data inflates to 200 MB", Pngs.Build(1, 1, 8, 6, bomb)),
            (
                "a 1x1 picture with a zTXt of 200 MB",
                Pngs.Build(1, 1, 8, 6, small, ("zTXt", [.. "Comment\0\0"u8, .. bomb]))
            ),
            (
                "a 1x1 picture with an iCCP of 200 MB",
                Pngs.Build(1, 1, 8, 6, small, ("iCCP", [.. "icc\0\0"u8, .. bomb]))
            ),
        ];

        var player = await target.NewPlayer();
        var (largest, accepted) = (0L, 0);
        foreach (var (what, png) in tries)
        {
            var address = await player.Send(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "Other" } });
            var id = (string?)(await player.Post((string)address.Data!["Url"]!, "file", png))["UploadId"];
            if (id == null)
                continue;
            accepted++;
            var url = (string)(await player.Send(RequestKind.GetUploaded, new { UploadId = id })).Data!["Url"]!;
            var stored = await Download(url);
            var decoded = DecodedBytes(stored);
            largest = Math.Max(largest, decoded);
            findings.Expect(decoded <= kMostDecoded, $"{what} accepted: it decodes to {decoded} bytes");
            var extra = Chunks(stored).Except(kPixelChunks).ToArray();
            findings.Expect(extra.Length == 0, $"{what} stored with {string.Join(", ", extra)}");
            findings.Expect(!InflatesPast(stored), $"{what} stored with data that inflates past its pixels");
        }
        findings.Figures["largestPictureDecodedBytes"] = largest;
        findings.Figures["largePicturesAccepted"] = accepted;
    }

    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    static Task<byte[]> Download(string url) => kHttp.GetByteArrayAsync(url);

    /// <summary>A square of one-bit grey, which the game decodes to four bytes a pixel.</summary>
    static byte[] OneBit(int side) => Pngs.Build(side, side, 1, 0, Pngs.Deflate(new byte[side * (1 + side / 8)]));

    /// <summary>What a viewer's game allocates for the picture: four bytes for each pixel that its header names.</summary>
    static long DecodedBytes(byte[] png) =>
        4L * BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)) * BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));

    static List<string> Chunks(byte[] png)
    {
        var types = new List<string>();
        for (var at = 8; at + 12 <= png.Length; at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)))
            types.Add(System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        return types;
    }

    /// <summary>Whether the pixel data inflates to more than the decoded picture could hold; it stops a little past that.</summary>
    static bool InflatesPast(byte[] png)
    {
        using var pixels = new MemoryStream();
        for (var at = 8; at + 12 <= png.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
                pixels.Write(png, at + 8, length);
            at += 12 + length;
        }
        pixels.Position = 0;
        // Sixteen bits to a channel and a filter byte to a row: more than that cannot be pixels.
        var most = 2 * DecodedBytes(png) + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        using var inflater = new ZLibStream(pixels, CompressionMode.Decompress);
        var (buffer, inflated) = (new byte[64 * 1024], 0L);
        try
        {
            while (inflated <= most && inflater.Read(buffer) is var read and > 0)
                inflated += read;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        return inflated > most;
    }
}
