using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Feeds the mixer to the audio device. Without a device the game is silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int kChunkSamples = 512;

    /// <summary>Names a file for the mixer's changes, one a line, so that a tool can tell where they are in a recording.</summary>
    const string kChangesFileVariable = "VELQUIN_SOUND_CHANGES";

    static StreamWriter? s_changesFile;
    static readonly List<Mixer.Change> s_changes = [];

    /// <summary>After the fade, this much silence reaches the device before it closes, for what it holds on the way.</summary>
    const int kSilenceSamples = kChunkSamples;

    /// <summary>A device that does not take its samples is closed anyway.</summary>
    static readonly TimeSpan kMostFadeWait = TimeSpan.FromMilliseconds(250);

    SDL_AudioStream* m_stream;

    /// <summary>While off the device is closed, since even a paused one keeps a thread busy.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                FadeOut();
            SDL_DestroyAudioStream(m_stream);
            m_stream = value ? Open() : null;
        }
    }

    public void Dispose()
    {
        IsOn = false;
        s_changesFile?.Dispose();
        s_changesFile = null;
    }

    static SDL_AudioStream* Open()
    {
        if (s_changesFile is null && Environment.GetEnvironmentVariable(kChangesFileVariable) is { Length: > 0 } path)
        {
            s_changesFile = new StreamWriter(path) { AutoFlush = true };
            Mixer.KeepsChanges = true;
        }
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = AudioClip.kSampleRate,
        };
        Mixer.RampIn();
        var stream =
            SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
                : null;
        if (!SDL_ResumeAudioStreamDevice(stream))
            EngineLog.Info("There is no audio device, so the game is silent.");
        return stream;
    }

    /// <summary>Waits until the device has taken the mix down to silence, which it would otherwise cut off: a click.</summary>
    void FadeOut()
    {
        if (m_stream is null)
            return;
        Mixer.RampOut();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < kMostFadeWait && !(Taken() >= Mixer.SilentFrom + kSilenceSamples))
            Thread.Sleep(1);
    }

    /// <summary>The samples that the device has taken from the stream so far.</summary>
    long Taken()
    {
        // In this order, so that samples mixed in between count as not taken yet.
        var mixed = Mixer.Mixed;
        return mixed - SDL_GetAudioStreamQueued(m_stream) / sizeof(float);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[kChunkSamples];
        for (; bytesNeeded > 0; bytesNeeded -= kChunkSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(chunk, kChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, kChunkSamples * sizeof(float));
        }
        if (s_changesFile is null)
            return;
        Mixer.TakeChanges(s_changes);
        foreach (var change in s_changes)
            s_changesFile.WriteLine(change);
        s_changes.Clear();
    }
}
