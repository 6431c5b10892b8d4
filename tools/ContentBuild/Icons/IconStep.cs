/*
 * Run reads the emblem from the output folder, so whatever puts it there must run first. It
 * decodes the picture once and hands it to WindowsIcon and MacIcon, which each scale it through
 * Png and pack the results into their own container format. Both files are built in memory and
 * returned to Make together.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>Makes the program's icon from the splash emblem: Icons/Velquin.ico for Windows and Velquin.icns for macOS.</summary>
public sealed class IconStep : IContentStep
{
    /// <summary>
    /// WindowsIcon pairs sizes and pictures by index. Nothing above 256 fits the one-byte size
    /// fields: 512 would be written as 0 too.
    /// </summary>
    static readonly int[] kWindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of picture that macOS reads from an icon file, each with its size.</summary>
    static readonly (string Kind, int Size)[] kMacSizes =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
    ];

    public void Run(BuildContext build)
    {
        var emblem = Path.Combine(build.OutputFolder, ResourceFolder.kIconPicture);
        if (!File.Exists(emblem))
        {
            build.Report(
                ResourceFolder.kIconPicture,
                "",
                "the program's icon is made from this picture, which is missing"
            );
            return;
        }
        var bytes = File.ReadAllBytes(emblem);
        // The source is identified by a hash of its contents, so rewriting the same picture leaves
        // the key unchanged.
        build.Make(ResourceFolder.kIconPicture, [Convert.ToHexString(SHA256.HashData(bytes))], () =>
        {
            using var picture = SKBitmap.Decode(bytes);
            return [(ResourceFolder.kWindowsIcon, WindowsIcon(picture)), (ResourceFolder.kMacIcon, MacIcon(picture))];
        });
    }

    /// <summary>An .ico file of PNG pictures, which Windows reads since Vista.</summary>
    static byte[] WindowsIcon(SKBitmap picture)
    {
        var pictures = kWindowsSizes.Select(size => Png(picture, size)).ToArray();
        const int kHeader = 6,
            kEntry = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)pictures.Length);
        // Picture data starts after the header and all the entries: with seven sizes, at 6 + 16 *
        // 7 = 118. Each entry then moves the offset on by its own picture's length, so the data
        // must follow in the same order.
        var offset = kHeader + kEntry * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            // A size of 256 is written as 0.
            writer.Write((byte)kWindowsSizes[i]);
            writer.Write((byte)kWindowsSizes[i]);
            writer.Write((short)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var png in pictures)
            writer.Write(png);
        return file.ToArray();
    }

    /// <summary>An .icns file: a header and one PNG for each kind, with lengths in big-endian order.</summary>
    static byte[] MacIcon(SKBitmap picture)
    {
        var entries = kMacSizes.Select(entry => (entry.Kind, Png: Png(picture, entry.Size))).ToArray();
        var file = new byte[8 + entries.Sum(entry => 8 + entry.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (kind, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(kind).CopyTo(file, at);
            // An entry's length counts its own 8-byte head: a PNG of 100 bytes is written as 108.
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    /// <summary>
    /// Scales to a square, so a picture that is not square comes out stretched. The caller keeps
    /// ownership of the picture.
    /// </summary>
    static byte[] Png(SKBitmap picture, int size)
    {
        using var small = picture.Resize(new SKImageInfo(size, size), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = small.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
