using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Velquin.Server.Tests;

/// <summary>PNG files made chunk by chunk, as a hostile client would, and as the game makes them.</summary>
static class Pictures
{
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Uploads a picture of a kind to a new address, as the game does.</summary>
    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <returns>The answer's JSON.</returns>
    public static async Task<JObject> UploadAsync(Client player, byte[] png, string kind, string? forwardedFor = null)
    {
        var url = (await player.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = kind } })).Text(
            "Url"
        );
        using var form = new MultipartFormDataContent();
        var content = new ByteArrayContent(png);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("image/png");
        form.Add(content, "file", "image.png");
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        request.Headers.Add(Wire.kTokenHeader, player.Token);
        if (forwardedFor != null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        using var response = await kHttp.SendAsync(request);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    /// <summary>A square of random pixels: as large a file as a picture of its size can be.</summary>
    public static byte[] Noise(int side, Random random)
    {
        var rows = new byte[side * (1 + 4 * side)];
        random.NextBytes(rows);
        for (var row = 0; row < side; row++)
            rows[row * (1 + 4 * side)] = 0;
        return Build(side, side, 8, 6, rows);
    }

    /// <summary>The pixels, in eight-bit RGBA as Skia encodes them.</summary>
    public static byte[] AsTheGameEncodes(byte[] png)
    {
        using var decoded = SKBitmap.Decode(png);
        using var rgba = decoded.Copy(SKColorType.Rgba8888);
        using var encoded = rgba.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>The file with only the chunks that hold its pixels, as the server stores a picture that the game encoded.</summary>
    public static byte[] Plain(byte[] png)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        for (var at = Signature.Length; at + 12 <= png.Length; )
        {
            var length = 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) is "IHDR" or "PLTE" or "tRNS" or "IDAT" or "IEND")
                file.Write(png, at, length);
            at += length;
        }
        return file.ToArray();
    }

    /// <summary>The decoded pixels, as RGBA, with the size.</summary>
    public static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        using var decoded = SKBitmap.Decode(png) ?? throw new InvalidDataException("Not a picture.");
        using var rgba = decoded.Copy(SKColorType.Rgba8888);
        return (rgba.Width, rgba.Height, rgba.Bytes);
    }

    /// <summary>The types of the file's chunks, in order.</summary>
    public static string[] Chunks(byte[] png)
    {
        var types = new List<string>();
        for (
            var at = Signature.Length;
            at + 12 <= png.Length;
            at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at))
        )
            types.Add(System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        return [.. types];
    }

    /// <summary>A picture of the given header whose pixel data is <paramref name="rows"/>, deflated, and extra chunks before it.</summary>
    public static byte[] Build(
        int width,
        int height,
        byte depth,
        byte colourType,
        byte[] rows,
        params (string Type, byte[] Data)[] extra
    ) => BuildDeflated(width, height, depth, colourType, interlace: 0, Deflate(rows), extra);

    /// <summary>A picture whose pixel data, already deflated, is <paramref name="deflated"/>.</summary>
    public static byte[] BuildDeflated(
        int width,
        int height,
        byte depth,
        byte colourType,
        byte interlace,
        byte[] deflated,
        params (string Type, byte[] Data)[] extra
    )
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (depth, colourType, interlace);
        using var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        foreach (var (type, data) in extra)
            Chunk(file, type, data);
        Chunk(file, "IDAT", deflated);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static byte[] Deflate(byte[] data)
    {
        using var deflated = new MemoryStream();
        using (var deflater = new ZLibStream(deflated, CompressionLevel.SmallestSize, leaveOpen: true))
            deflater.Write(data);
        return deflated.ToArray();
    }

    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
