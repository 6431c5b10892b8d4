namespace Velquin.Engine;

public static partial class Mixer
{
    /// <summary>A streamed voice is heard once this much of its clip is ready, so that it does not run dry at once.</summary>
    const int kReadyBeforeStart = 4096;

    static long s_gaps;

    /// <summary>
    /// How many times a voice found its stream not yet read as far as it played, and fell silent for the rest of that
    /// buffer: heard as a gap. The decoder keeps a second and a half ahead, so it takes a thread starved for that long.
    /// </summary>
    public static long Gaps => Interlocked.Read(ref s_gaps);

    /// <summary>One clip on its way through the mixer.</summary>
    sealed class Voice(AudioSource source, AudioClip clip, float? oneShotVolume, float pitch)
    {
        /// <summary>Only the clip's settings: whatever reading it takes is left to the decoder's thread.</summary>
        readonly VoiceSamples m_samples = clip.ForVoice(loops: oneShotVolume is null);

        /// <summary>From the clip's start, counting on past its end at each loop.</summary>
        double m_position;

        /// <summary>How many times it has looped.</summary>
        long m_loops;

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

        public void RequestStream() => (m_samples as SampleStream)?.Request();

        public void Close() => m_samples.Close();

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
            RequestStream();
            // The samples first: the length is known before any sample past the clip's end is ready.
            var ready = m_samples.Ready;
            var length = m_samples.Length;
            if (!m_hasStarted && ready < Math.Min(kReadyBeforeStart, length) && !m_samples.IsDone)
                return true;
            if (!m_hasStarted || fading && !m_hasStopped)
                Note(0, fading ? "stop" : "start", Kind, clip.Name);
            (m_hasStarted, m_hasStopped) = (true, fading);
            for (var i = 0; i < buffer.Length; i++)
            {
                var end = length == long.MaxValue ? long.MaxValue : (m_loops + 1) * length;
                if (m_position >= end)
                {
                    if (!loops || length == 0)
                    {
                        Note(i, "end", Kind, clip.Name);
                        return false;
                    }
                    m_loops++;
                    i--;
                    continue;
                }
                var index = (long)m_position;
                // Unlooped, the last sample leads nowhere.
                var next = index + 1 < end || loops ? index + 1 : index;
                if (next >= ready)
                {
                    Interlocked.Increment(ref s_gaps);
                    break;
                }
                m_level = fading ? m_level - 1 : Math.Min(kRampSamples, m_level + 1);
                if (m_level <= 0)
                    return false;
                buffer[i] +=
                    m_level * gain * float.Lerp(m_samples[index], m_samples[next], (float)(m_position - index));
                m_position += step;
            }
            m_samples.Release((long)m_position);
            return true;
        }
    }
}
