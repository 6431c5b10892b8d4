using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>An X display without a screen, on which the real window opens at a whole number of pixels to a design unit.</summary>
public sealed class VirtualDisplay : ChildProcess
{
    readonly string m_folder;

    /// <param name="pixelsPerUnit">Of the window that opens on it.</param>
    public VirtualDisplay(int pixelsPerUnit = 1)
        : this(Directory.CreateTempSubdirectory("velquin-display-").FullName, pixelsPerUnit) { }

    VirtualDisplay(string folder, int pixelsPerUnit)
        : base(
            new ProcessStartInfo(
                "Xvfb",
                [
                    "-displayfd",
                    "1",
                    "-screen",
                    "0",
                    // The window takes nine tenths of the height.
                    $"{800 * pixelsPerUnit}x{1263 * pixelsPerUnit}x24",
                    "-fbdir",
                    folder,
                    "-nolisten",
                    "tcp",
                    "-noreset",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )
    {
        m_folder = folder;
        (Width, Height) = (800 * pixelsPerUnit, 1263 * pixelsPerUnit);
        Name =
            ":"
            + (
                Process.StandardOutput.ReadLine()
                ?? throw new DriverFault($"Xvfb did not start: {Process.StandardError.ReadToEnd()}")
            );
    }

    public string Name { get; }

    /// <summary>In pixels.</summary>
    public int Width { get; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; }

    /// <summary>Runs xdotool on this display and gives what it prints.</summary>
    public string Do(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>What a part of the display shows now.</summary>
    public SKImage Grab(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(m_folder, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (headerLength, bytesPerRow, colourMapLength) = (Field(0), Field(12), Field(19) * 12);
        var pixels = dump.AsSpan(headerLength + colourMapLength + area.Top * bytesPerRow + area.Left * 4);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return SKImage.FromPixelCopy(
            new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888),
            pixels,
            bytesPerRow
        );
    }

    public override void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        AskToEnd();
        Process.WaitForExit();
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }
}
