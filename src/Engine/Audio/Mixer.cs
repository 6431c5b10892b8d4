namespace Velquin.Engine;

/// <summary>Sums the sounds that are playing. The host pulls samples from its audio thread; without one all is silent.</summary>
public static class Mixer
{
    /// <summary>Beyond this the oldest one-shot gives way, which also bounds the list when nothing pulls samples.</summary>
    const int kMostVoices = 24;

    sealed class Voice(AudioSource source, short[] samples, float? oneShotVolume)
    {
        public AudioSource Source { get; } = source;
        public short[] Samples { get; } = samples;
        public float? OneShotVolume { get; } = oneShotVolume;
        public double Position { get; set; }
    }

    static readonly List<Voice> s_voices = [];

    static Mixer() =>
        Statics.OnReset(() =>
        {
            Remove(_ => true);
            IsPaused = false;
        });

    /// <summary>While it is set all is silent, and every sound keeps its place.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>Fills the buffer with the next mono samples, within -1 to 1.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
            return;
        lock (s_voices)
            for (var i = s_voices.Count - 1; i >= 0; i--)
                if (!AddTo(buffer, s_voices[i]))
                    s_voices.RemoveAt(i);
        // Many sounds at once are squeezed smoothly instead of clipping.
        foreach (ref var sample in buffer)
            sample = MathF.Tanh(sample);
    }

    internal static void Play(AudioSource source, AudioClip clip, float? oneShotVolume)
    {
        var voice = new Voice(source, clip.Samples, oneShotVolume);
        lock (s_voices)
        {
            if (s_voices.Count >= kMostVoices && s_voices.Find(other => other.OneShotVolume is not null) is { } oldest)
                s_voices.Remove(oldest);
            s_voices.Add(voice);
        }
    }

    internal static void Stop(AudioSource source, bool oneShotsToo) =>
        Remove(voice => voice.Source == source && (oneShotsToo || voice.OneShotVolume is null));

    internal static bool IsPlaying(AudioSource source)
    {
        lock (s_voices)
            return s_voices.Exists(voice => voice.Source == source && voice.OneShotVolume is null);
    }

    static void Remove(Predicate<Voice> match)
    {
        lock (s_voices)
            s_voices.RemoveAll(match);
    }

    /// <returns>Whether the voice plays on.</returns>
    static bool AddTo(Span<float> buffer, Voice voice)
    {
        var samples = voice.Samples;
        var loops = voice.OneShotVolume is null && voice.Source.Loop;
        var gain = voice.Source.Volume * (voice.OneShotVolume ?? 1) / short.MaxValue;
        var step = Math.Abs(voice.Source.Pitch);
        foreach (ref var output in buffer)
        {
            if (voice.Position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;
                voice.Position %= samples.Length;
            }
            var index = (int)voice.Position;
            output +=
                gain
                * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(voice.Position - index));
            voice.Position += step;
        }
        return true;
    }
}
