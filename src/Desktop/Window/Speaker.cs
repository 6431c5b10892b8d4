using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquin.Desktop;

/// <summary>Feeds the mixer to the audio device.</summary>
sealed unsafe class Speaker(SDL_AudioStream* stream) : IDisposable
{
    const int kChunkSamples = 512;

    /// <summary>Null when there is no audio device; the game is then silent.</summary>
    public static Speaker? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = AudioClip.kSampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            EngineLog.Info($"No sound: {SDL_GetError()}");
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        if (Application.IsPaused)
            return;
        var chunk = stackalloc float[kChunkSamples];
        for (; bytesNeeded > 0; bytesNeeded -= kChunkSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(chunk, kChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, kChunkSamples * sizeof(float));
        }
    }
}
