namespace Velquin.ContentBuild;

/// <summary>Mixes the notes of a score into samples.</summary>
public static class Synthesiser
{
    /// <summary>The level below which an echo is no longer heard.</summary>
    const double kSilence = 0.002;

    public static float[] Play(Score score)
    {
        var notes = score
            .Cues.Select(cue => cue.Note)
            .Distinct()
            .ToDictionary(note => note, note => note.Instrument.Play(note));
        var end = score
            .Cues.Select(cue => WaveFile.SamplesIn(cue.Time) + notes[cue.Note].Length)
            .DefaultIfEmpty()
            .Max();
        var delay = WaveFile.SamplesIn(score.EchoDelay);
        var repeats = score.Echo > 0 ? (int)Math.Ceiling(Math.Log(kSilence, score.Echo)) : 0;

        var mix = new float[end + repeats * delay];
        foreach (var cue in score.Cues)
        {
            var (note, start, volume) = (notes[cue.Note], WaveFile.SamplesIn(cue.Time), (float)cue.Volume);
            for (var i = 0; i < note.Length; i++)
                mix[start + i] += note[i] * volume;
        }
        var echo = (float)score.Echo;
        for (var i = delay; i < mix.Length; i++)
            mix[i] += mix[i - delay] * echo;
        return score.Loops ? Wrap(mix, WaveFile.SamplesIn(score.Length)) : mix;
    }

    /// <summary>Lays whatever rings past the end over the start, so that the loop has no seam.</summary>
    static float[] Wrap(float[] mix, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }
}
