using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>An X display without a screen, on which the real window opens at one pixel to a design unit.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-display-").FullName;
    readonly Process m_server;

    public VirtualDisplay()
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            "800x1263x24",
            "-fbdir",
            m_folder,
            "-nolisten",
            "tcp",
            "-noreset",
        ];
        m_server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        Name =
            ":"
            + (
                m_server.StandardOutput.ReadLine()
                ?? throw new DriverFault($"Xvfb did not start: {m_server.StandardError.ReadToEnd()}")
            );
    }

    public string Name { get; }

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

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        GameProcess.Terminate(m_server);
        m_server.WaitForExit();
        m_server.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }
}
