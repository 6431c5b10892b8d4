using System.Buffers.Binary;
using SkiaSharp;
using Velquin.BareProtocol;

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
    public static byte[] Noise(int side, Random random) => Pngs.Noise(side, random);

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
    ) => Pngs.Build(width, height, depth, colourType, Pngs.Deflate(rows), extra);
}
