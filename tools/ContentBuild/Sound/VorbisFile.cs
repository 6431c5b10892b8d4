using System.Diagnostics;

namespace Velquin.ContentBuild;

/// <summary>
/// Music and long sounds as Ogg Vorbis, which the game streams as it plays them: through oggenc, from Debian's
/// vorbis-tools, when the system has it, as tools/setup.sh arranges. Without it they stay waves, and the package verb
/// refuses.
/// </summary>
public static class VorbisFile
{
    /// <summary>Shorter sounds stay waves: they are small, and start at once.</summary>
    public const double kShortestSeconds = 2;

    /// <summary>About 80 kbit/s for mono; a long score sounds the same, at a tenth of the size.</summary>
    const string kQuality = "5";

    static readonly Lazy<bool> s_isAvailable = new(() =>
    {
        try
        {
            using var probe = Process.Start(
                new ProcessStartInfo("oggenc", "--version") { RedirectStandardOutput = true }
            )!;
            probe.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public static bool IsAvailable => s_isAvailable.Value;

    public static bool IsLong(float[] samples) => samples.Length >= WaveFile.SamplesIn(kShortestSeconds);

    /// <param name="wave">What <see cref="WaveFile.Encode"/> wrote.</param>
    public static byte[] Encode(byte[] wave)
    {
        // A fixed stream number, so that the same score makes the same file.
        var start = new ProcessStartInfo("oggenc", ["--quiet", "-q", kQuality, "--serial", "1", "-o", "-", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var encoder = Process.Start(start)!;
        var errors = encoder.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        var reading = encoder.StandardOutput.BaseStream.CopyToAsync(output);
        encoder.StandardInput.BaseStream.Write(wave);
        encoder.StandardInput.Close();
        reading.Wait();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new InvalidOperationException($"oggenc failed: {errors.Result}");
        return output.ToArray();
    }
}
