using System.Diagnostics;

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
                s_voices.ForEach(voice => voice.Close());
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
                {
                    s_voices[i].Close();
                    s_voices.RemoveAt(i);
                }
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

    /// <summary>How many times a source has started its clip, in the process's life: for a tool that times what follows.</summary>
    public static long ClipsStarted { get; private set; }

    /// <summary>What starting them has taken their callers, the game's thread, in all.</summary>
    public static TimeSpan StartingTime { get; private set; }

    internal static void Play(AudioSource source, AudioClip clip, float? oneShotVolume, float pitch)
    {
        var began = Stopwatch.GetTimestamp();
        var voice = new Voice(source, clip, oneShotVolume, pitch);
        lock (s_voices)
        {
            if (oneShotVolume is null)
                (ClipsStarted, StartingTime) = (ClipsStarted + 1, StartingTime + Stopwatch.GetElapsedTime(began));
            if (s_voices.Count(other => !other.IsFading) >= kMostVoices)
                s_voices.Find(other => other.IsOneShot && !other.IsFading)?.FadeOut();
            if (s_voices.Count(other => other.IsFading) > kMostVoices)
            {
                var oldest = s_voices.Find(other => other.IsFading)!;
                oldest.Close();
                s_voices.Remove(oldest);
            }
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

    /// <summary>
    /// For what mixes by hand, as tests and tools do: until every voice's stream has been read as far ahead as it goes,
    /// which the audio device's steady pull leaves to the decoder's thread.
    /// </summary>
    public static void AwaitStreams()
    {
        lock (s_voices)
            s_voices.ForEach(voice => voice.RequestStream());
        if (!StreamDecoder.WaitUntilFilled(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("The sound streams were not read within 10 s.");
    }

    internal static bool IsPlaying(AudioSource source)
    {
        lock (s_voices)
            return s_voices.Exists(voice => voice.Source == source && !voice.IsOneShot && !voice.IsFading);
    }
}
