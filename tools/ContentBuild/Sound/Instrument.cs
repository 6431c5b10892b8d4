namespace Velquin.ContentBuild;

/// <summary>A voice made of sine partials and tuned noise under one envelope. Times are in seconds.</summary>
public sealed class Instrument
{
    const double kSampleTime = 1.0 / WaveFile.kSampleRate;
    const double kVibratoRate = 5.5;
    const double kHighestPartial = 12000;

    readonly (double Ratio, double Level)[] m_partials;
    readonly double m_attack;
    readonly double m_decay;
    readonly double m_release;
    readonly double m_vibrato;
    readonly double m_noise;

    Instrument(ScoreLine line)
    {
        line.AllowSettings("attack", "decay", "release", "vibrato", "noise");
        m_partials = Array.ConvertAll(line.Words, word =>
            word.Split(':') is [var ratio, var level]
                ? (line.Number(ratio), line.Number(level))
                : throw line.Fault($"\"{word}\" is not a partial (ratio:level)")
        );
        m_attack = line.Setting("attack", 0.004);
        m_decay = line.Setting("decay", double.PositiveInfinity);
        m_release = line.Setting("release", 0.05);
        m_vibrato = line.Setting("vibrato", 0);
        m_noise = line.Setting("noise", 0);
        if (m_attack <= 0 || m_decay <= 0 || m_release <= 0)
            throw line.Fault("attack, decay and release must be above 0");
    }

    public static Instrument Read(ScoreLine line) => new(line);

    /// <summary>The note and its release, starting and ending in silence.</summary>
    public float[] Play(Note note)
    {
        var samples = new float[WaveFile.SamplesIn(note.Length + m_release)];
        var pitches = new double[samples.Length];
        for (var i = 0; i < pitches.Length; i++)
            pitches[i] = PitchAt(note, i * kSampleTime);

        foreach (var (ratio, level) in m_partials)
            if (ratio * Math.Max(note.From, note.To) < kHighestPartial)
                AddPartial(samples, pitches, ratio, level);
        if (m_noise > 0)
            AddNoise(samples, pitches);

        for (var i = 0; i < samples.Length; i++)
        {
            var rise = Math.Min(1, i * kSampleTime / m_attack);
            var fall = Math.Min(1, (samples.Length - 1 - i) * kSampleTime / m_release);
            samples[i] *= (float)(rise * fall * fall);
        }
        return samples;
    }

    double PitchAt(Note note, double time) =>
        note.From
        * Math.Pow(note.To / note.From, Math.Min(1, time / note.Length))
        * (1 + m_vibrato * Math.Sin(Math.Tau * kVibratoRate * time));

    void AddPartial(float[] samples, double[] pitches, double ratio, double level)
    {
        // High partials die sooner, as they do in anything struck or plucked.
        var fade = Math.Exp(-kSampleTime * Math.Sqrt(ratio) / m_decay);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++, level *= fade)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            phase += Math.Tau * ratio * pitches[i] * kSampleTime;
        }
    }

    /// <summary>White noise through a resonant low-pass filter that follows the pitch.</summary>
    void AddNoise(float[] samples, double[] pitches)
    {
        const double kDamping = 0.8;
        var random = new Random(1); // Seeded, so that every build writes the same bytes.
        var fade = Math.Exp(-kSampleTime / m_decay);
        var (low, band, level) = (0.0, 0.0, m_noise);
        for (var i = 0; i < samples.Length; i++, level *= fade)
        {
            var tuning = 2 * Math.Sin(Math.PI * pitches[i] * kSampleTime);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - kDamping * band);
            // A narrower filter passes less; dividing keeps the loudness even across pitches.
            samples[i] += (float)(level * low / Math.Sqrt(tuning));
        }
    }
}
