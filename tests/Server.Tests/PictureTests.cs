/*
 * Tests what becomes of an uploaded picture: it is either refused as a bad request or stored again
 * as a plain PNG with the same pixels. Pictures and Pngs build the files byte by byte, so that the
 * header, the rows and the extra chunks can contradict each other. Accepted pictures are
 * downloaded through the address that the server gives, and their chunks and decoded pixels are
 * compared with the expected ones.
 */
using System.Diagnostics;
using Velquin.BareProtocol;

namespace Velquin.Server.Tests;

/// <summary>What the server stores of an uploaded picture, which other players' games decode.</summary>
public class PictureTests : TestBackend
{
    /// <summary>
    /// One client serves the whole class, and it goes straight to the server even where the machine
    /// has a proxy configured.
    /// </summary>
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    /// <summary>Zeros that inflate to 200 MB: about 200 KB, within the size of a file.</summary>
    static readonly byte[] kBomb = Pngs.DeflatedZeros(200L * 1024 * 1024);

    /// <summary>Two of these fit in one file.</summary>
    static readonly byte[] kHalfBomb = Pngs.DeflatedZeros(100L * 1024 * 1024);

    /// <summary>
    /// Each row is a filter byte followed by its pixels: 2048 pixels of one bit take 1 + 256 = 257
    /// bytes, and four RGBA pixels take 1 + 16 = 17. The first two pictures are thus consistent and
    /// refused for their size alone, while 3 or 5 rows of 17 contradict a height of 4.
    /// </summary>
    [Fact]
    public async Task Pictures_of_more_than_512_a_side_or_whose_data_is_not_what_their_header_says_are_refused_quickly()
    {
        var ada = await LogIn();
        (string What, byte[] Png)[] refused =
        [
            ("2048 a side in one bit", Pictures.Build(2048, 2048, 1, 0, new byte[2048 * 257])),
            ("513 wide", Pictures.Build(513, 1, 8, 6, new byte[1 + 513 * 4])),
            ("rows too few", Pictures.Build(4, 4, 8, 6, new byte[3 * 17])),
            ("rows too many", Pictures.Build(4, 4, 8, 6, new byte[5 * 17])),
            ("an unknown critical chunk", Pictures.Build(1, 1, 8, 6, new byte[5], ("ZZZZ", [1]))),
            ("a 1x1 whose data inflates to 200 MB", Pngs.BuildInterlaced(1, 1, 8, 6, 0, kBomb)),
        ];
        foreach (var (what, png) in refused)
        {
            // The pictures are built before the loop, so the time is that of the upload and its
            // answer.
            var clock = Stopwatch.StartNew();
            var answer = await Upload(ada, png);
            Assert.Equal((what, ErrorCode.BadRequest), (what, (ErrorCode)answer.Number("errorCode")));
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        }
    }

    [Fact]
    public async Task A_picture_is_stored_as_a_plain_png_of_the_same_pixels_without_other_chunks()
    {
        var ada = await LogIn();
        // Eight rows of nine bytes, whose first byte stays 0, the filter that changes nothing. The
        // pixels run from 0 to 7 * 32 + 7 * 4 = 252 and no two are equal, so a pixel in the wrong
        // place shows up.
        var grey = new byte[8 * 9];
        for (var row = 0; row < 8; row++)
        for (var column = 0; column < 8; column++)
            grey[row * 9 + 1 + column] = (byte)(row * 32 + column * 4);
        // Red, green and blue. The tRNS chunk gives alpha for the first two only, 255 and 0, and
        // an entry beyond its end is opaque. The see-through green is expected back as four zeros,
        // without its colour.
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255];
        (string What, byte[] Png, (int, int, byte[]) Expected)[] kept =
        [
            ("eight-bit grey", Pictures.Build(8, 8, 8, 0, grey), Grey(grey)),
            (
                "a palette, one colour see-through, with text and a colour profile of 100 MB each",
                Pictures.Build(
                    3,
                    1,
                    8,
                    3,
                    [0, 0, 1, 2],
                    ("PLTE", palette),
                    ("tRNS", [255, 0]),
                    ("zTXt", [.. "Comment\0\0"u8, .. kHalfBomb]),
                    ("iCCP", [.. "icc\0\0"u8, .. kHalfBomb])
                ),
                (3, 1, [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 255, 255])
            ),
            ("interlaced", Interlaced(grey), Grey(grey)),
        ];
        foreach (var (what, png, expected) in kept)
        {
            var stored = await Download(ada, (await Upload(ada, png)).Text("UploadId"));
            // The exact list of chunks proves that the text, the profile and the palette are gone,
            // and that the pixels are in a single IDAT.
            Assert.Equal((what, "IHDR IDAT IEND"), (what, string.Join(' ', Pictures.Chunks(stored))));
            var (width, height, pixels) = Pictures.Decode(stored);
            Assert.Equal((what, expected), (what, (width, height, pixels)), Comparer.Instance);
        }
    }

    /// <summary>Grey pixels of 8 by 8, rows with their filter byte, as RGBA.</summary>
    static (int, int, byte[]) Grey(byte[] rows) =>
        (
            8,
            8,
            [
                .. Enumerable
                    .Range(0, 64)
                    .SelectMany(pixel => Enumerable.Repeat(rows[pixel / 8 * 9 + 1 + pixel % 8], 3).Append((byte)255)),
            ]
        );

    /// <summary>The same eight-bit grey picture of 8 by 8, in the seven passes of Adam7.</summary>
    static byte[] Interlaced(byte[] rows)
    {
        (int X, int Y, int StepX, int StepY)[] passes =
        [
            (0, 0, 8, 8),
            (4, 0, 8, 8),
            (0, 4, 4, 8),
            (2, 0, 4, 4),
            (0, 2, 2, 4),
            (1, 0, 2, 2),
            (0, 1, 1, 2),
        ];
        // The passes hold 1, 1, 2, 4, 8, 16 and 32 pixels, which covers all 64 once. With a filter
        // byte for each of their 15 rows, that makes 79 bytes.
        var data = new List<byte>();
        foreach (var (x0, y0, stepX, stepY) in passes)
            for (var y = y0; y < 8; y += stepY)
            {
                // Each row of a pass has its own filter byte, and 0 leaves the pixels as they are.
                data.Add(0);
                // The source rows have nine bytes with the filter byte first, so the pixel at x 4,
                // y 2 is at 2 * 9 + 1 + 4 = 23.
                for (var x = x0; x < 8; x += stepX)
                    data.Add(rows[y * 9 + 1 + x]);
            }
        return Pngs.BuildInterlaced(8, 8, 8, 0, interlace: 1, Pngs.Deflate([.. data]));
    }

    static Task<JObject> Upload(Client player, byte[] png) => Pictures.UploadAsync(player, png, "Other");

    /// <summary>
    /// The player's connection only gives the address of the file; the bytes come by a separate
    /// HTTP request.
    /// </summary>
    static async Task<byte[]> Download(Client player, string id) =>
        await kHttp.GetByteArrayAsync((await player.Ask(RequestKind.GetUploaded, new { UploadId = id })).Text("Url"));

    sealed class Comparer : IEqualityComparer<(string, (int, int, byte[]))>
    {
        public static readonly Comparer Instance = new();

        /// <summary>
        /// The equality of tuples would compare the byte arrays by reference, and two arrays with
        /// the same pixels would count as different.
        /// </summary>
        public bool Equals((string, (int, int, byte[])) x, (string, (int, int, byte[])) y) =>
            x.Item1 == y.Item1
            && x.Item2.Item1 == y.Item2.Item1
            && x.Item2.Item2 == y.Item2.Item2
            && x.Item2.Item3.SequenceEqual(y.Item2.Item3);

        /// <summary>
        /// Equal values have equal labels, so the label is enough for a valid hash. An array's own
        /// hash code would differ between equal pictures.
        /// </summary>
        public int GetHashCode((string, (int, int, byte[])) value) => value.Item1.GetHashCode();
    }
}
