using System.Runtime.InteropServices;

namespace Velquin.Desktop.Tests;

/// <summary>What the real program sends its audio device, as SDL's disk driver writes it.</summary>
[Collection(nameof(RealProgramTests))]
public sealed class SpeakerTests : IDisposable
{
    const int kRate = AudioClip.kSampleRate;

    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [X11Fact]
    public void MinimisedDuringTheMusic_TheDeviceClosesOnSilenceAfterAFade()
    {
        var sound = Path.Combine(m_folder, "sound.raw");
        using var display = new VirtualDisplay();
        using var window = new GameProcess(
            display,
            ["--data-dir", Path.Combine(m_folder, "data")],
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", sound)
        );
        // The title's music is well under way.
        window.Until(() => File.Exists(sound) && new FileInfo(sound).Length > 8 * 8 * kRate, "the title's music");

        window.Minimise();
        window.Until(() => IsStill(sound), "the device to close");
        var samples = Read(sound);
        window.Close();
        Assert.Equal(0, window.WaitForExit().Code);

        var silentFrom = samples.AsSpan().LastIndexOfAnyExcept(0f) + 1;
        Assert.True(samples.Length - silentFrom >= 64, $"The recording ends on {samples[^1]}, not on silence.");
        var loudest = samples[(silentFrom - kRate)..silentFrom].Max(MathF.Abs);
        Assert.True(loudest > 0.05f, $"The music peaked at only {loudest} before the device closed.");
        // In the last half millisecond of a 5 ms fade the wave is at a tenth of its height at most; a cut leaves it whole.
        var tail = samples[(silentFrom - kRate / 2000)..silentFrom].Max(MathF.Abs);
        Assert.True(tail <= loudest / 8, $"The wave reached {tail} just before the silence, against {loudest} before.");
    }

    /// <summary>The mono mix, from the two equal channels that the driver writes.</summary>
    static float[] Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var frames = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / 8 * 8));
        var samples = new float[frames.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = frames[2 * i];
        return samples;
    }

    static bool IsStill(string file)
    {
        var length = new FileInfo(file).Length;
        Thread.Sleep(1000);
        return new FileInfo(file).Length == length;
    }
}
