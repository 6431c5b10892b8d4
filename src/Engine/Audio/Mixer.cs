namespace Velquin.Engine;

/// <summary>
/// Sums the sounds that are playing. The host pulls samples from its audio thread; without one all is silent. Every
/// start, stop, pause and resume is a ramp of <see cref="kRampSamples"/>: to the code it is immediate, and to the ear a
/// sudden step of the wave would be a click.
/// </summary>
public static partial class Mixer
{
    /// <summary>About 5 ms.</summary>
    public const int kRampSamples = AudioClip.kSampleRate / 200;

    /// <summary>
    /// Beyond this the oldest one-shot fades away. As many again may be fading at once, which also bounds the list when
    /// nothing pulls samples.
    /// </summary>
    const int kMostVoices = 24;

    static readonly List<Voice> s_voices = [];
    static volatile bool s_isPaused;

    /// <summary>How loud all is, in steps of the ramp: 0 while paused, <see cref="kRampSamples"/> while not.</summary>
    static int s_level = kRampSamples;
    static bool s_wasPaused;
    static long s_mixed;

    /// <summary>Set from <see cref="RampOut"/> until <see cref="RampIn"/>: the device is about to close.</summary>
    static bool s_isClosing;

    /// <summary>How many samples had been mixed when all had faded out for the device's closing.</summary>
    static long? s_silentFrom;

    static Mixer() =>
        Statics.OnReset(() =>
        {
            lock (s_voices)
            {
                s_voices.Clear();
                (s_isPaused, s_wasPaused, s_level, s_isClosing, s_silentFrom) = (
                    false,
                    false,
                    kRampSamples,
                    false,
                    null
                );
                ForgetChanges();
            }
        });

    /// <summary>While it is set all is silent, and every sound keeps its place.</summary>
    public static bool IsPaused
    {
        get => s_isPaused;
        set => s_isPaused = value;
    }

    /// <summary>For a device that has just opened, after silence: the sounds come in with a ramp, as after a pause.</summary>
    public static void RampIn()
    {
        lock (s_voices)
            (s_level, s_isClosing, s_silentFrom) = (0, false, null);
    }

    /// <summary>
    /// For a device that is about to close: the sounds fade out as at a pause and keep their places, so that the last
    /// samples that it plays are silence and not a cut. <see cref="RampIn"/> brings them back.
    /// </summary>
    public static void RampOut()
    {
        lock (s_voices)
            s_isClosing = true;
    }

    /// <summary>After <see cref="RampOut"/>, the number of samples mixed until all was silent; null while still fading.</summary>
    public static long? SilentFrom
    {
        get
        {
            lock (s_voices)
                return s_silentFrom;
        }
    }

    /// <summary>How many samples have been mixed in all.</summary>
    public static long Mixed
    {
        get
        {
            lock (s_voices)
                return s_mixed;
        }
    }

    /// <summary>Fills the buffer with the next mono samples, within -1 to 1.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (s_voices)
        {
            var paused = s_isPaused || s_isClosing;
            if (paused != s_wasPaused)
                Note(0, paused ? "pause" : "resume", "all", "");
            s_wasPaused = paused;
            // Once faded out, the voices stand still.
            var length = paused ? Math.Min(buffer.Length, s_level) : buffer.Length;
            var playing = buffer[..length];
            for (var i = s_voices.Count - 1; i >= 0 && length > 0; i--)
                if (!s_voices[i].AddTo(playing))
                    s_voices.RemoveAt(i);
            foreach (ref var sample in playing)
            {
                s_level = Math.Clamp(s_level + (paused ? -1 : 1), 0, kRampSamples);
                // Many sounds at once are squeezed smoothly instead of clipping.
                sample = (float)s_level / kRampSamples * MathF.Tanh(sample);
            }
            NoteFirstSound(buffer);
            if (s_isClosing && s_level == 0)
                s_silentFrom ??= s_mixed + length;
            s_mixed += buffer.Length;
        }
    }

    internal static void Play(AudioSource source, AudioClip clip, float? oneShotVolume, float pitch)
    {
        var voice = new Voice(source, clip, oneShotVolume, pitch);
        lock (s_voices)
        {
            if (s_voices.Count(other => !other.IsFading) >= kMostVoices)
                s_voices.Find(other => other.IsOneShot && !other.IsFading)?.FadeOut();
            if (s_voices.Count(other => other.IsFading) > kMostVoices)
                s_voices.Remove(s_voices.Find(other => other.IsFading)!);
            s_voices.Add(voice);
        }
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (s_voices)
            foreach (var voice in s_voices)
                if (voice.Source == source && (oneShotsToo || !voice.IsOneShot))
                    voice.FadeOut();
    }

    internal static bool IsPlaying(AudioSource source)
    {
        lock (s_voices)
            return s_voices.Exists(voice => voice.Source == source && !voice.IsOneShot && !voice.IsFading);
    }

    /// <summary>Whether a voice still holds that clip's samples, fading ones too.</summary>
    internal static bool Plays(AudioClip clip)
    {
        lock (s_voices)
            foreach (var voice in s_voices)
                if (voice.Clip == clip)
                    return true;
        return false;
    }

    /// <summary>One clip on its way through the mixer.</summary>
    sealed class Voice(AudioSource source, AudioClip clip, float? oneShotVolume, float pitch)
    {
        public AudioClip Clip => clip;

        readonly short[] m_samples = clip.Samples;
        double m_position;

        /// <summary>0 when it starts, rising to <see cref="kRampSamples"/>, and falling to 0 again once it fades out.</summary>
        int m_level;
        bool m_hasStarted;
        bool m_hasStopped;

        /// <summary>What the source said when the voice began to fade, since the source may go meanwhile.</summary>
        (bool Loops, float Volume, float Pitch)? m_lastSettings;

        public AudioSource Source { get; } = source;
        public bool IsOneShot => oneShotVolume is not null;
        public bool IsFading => m_lastSettings is not null;
        string Kind => IsOneShot ? "effect" : "music";

        /// <summary>Music follows its source; a one-shot keeps the pitch it was played at.</summary>
        (bool Loops, float Volume, float Pitch) Settings =>
            m_lastSettings
            ?? (!IsOneShot && Source.Loop, Source.Volume * (oneShotVolume ?? 1), IsOneShot ? pitch : Source.Pitch);

        public void FadeOut() => m_lastSettings ??= Settings;

        /// <returns>Whether the voice plays on.</returns>
        public bool AddTo(Span<float> buffer)
        {
            var (loops, volume, pitch) = Settings;
            var gain = volume / short.MaxValue / kRampSamples;
            var step = Math.Abs(pitch);
            var fading = IsFading;
            // Stopped before it was ever heard.
            if (fading && !m_hasStarted)
                return false;
            if (!m_hasStarted || fading && !m_hasStopped)
                Note(0, fading ? "stop" : "start", Kind, clip.Name);
            (m_hasStarted, m_hasStopped) = (true, fading);
            for (var i = 0; i < buffer.Length; i++)
            {
                if (m_position >= m_samples.Length)
                {
                    if (!loops || m_samples.Length == 0)
                    {
                        Note(i, "end", Kind, clip.Name);
                        return false;
                    }
                    m_position %= m_samples.Length;
                }
                m_level = fading ? m_level - 1 : Math.Min(kRampSamples, m_level + 1);
                if (m_level <= 0)
                    return false;
                var index = (int)m_position;
                var next = m_samples[(index + 1) % m_samples.Length];
                buffer[i] += m_level * gain * float.Lerp(m_samples[index], next, (float)(m_position - index));
                m_position += step;
            }
            return true;
        }
    }
}
