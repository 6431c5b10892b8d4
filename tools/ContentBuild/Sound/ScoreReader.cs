/*
 * Turns a score file into Score objects. Read cuts the lines at their headings and gives ReadScore
 * each heading with the lines beneath it. There, lines with the same keyword join into one track,
 * ReadSteps splits them into steps, and ReadCues turns steps into timed notes, with Pitch giving
 * their frequencies. Read is lazy, so a faulty score throws when the caller reaches it, after
 * earlier ones have been handed out.
 */
using System.Text.RegularExpressions;

namespace Velquin.ContentBuild;

/// <summary>Reads the score format that docs/art-and-sound.md describes.</summary>
public static partial class ScoreReader
{
    const int kStepsPerBar = 8;

    /// <summary>One step of a track, with the line that it is written on.</summary>
    sealed record Step(string Text, ScoreLine Line);

    public static IEnumerable<Score> Read(string file, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var lines = ScoreLine.ReadAll(file).ToList();
        // An empty file passes and yields no scores.
        if (lines is [var first, ..] && !IsHeading(first))
            throw first.Fault("a score starts with \"sound NAME\" or \"loop NAME\"");
        for (var i = 0; i < lines.Count; i++)
            if (IsHeading(lines[i]))
                yield return ReadScore(lines[i], lines.Skip(i + 1).TakeWhile(line => !IsHeading(line)), instruments);
    }

    static bool IsHeading(ScoreLine line) => line.Keyword is "sound" or "loop";

    static Score ReadScore(
        ScoreLine heading,
        IEnumerable<ScoreLine> body,
        IReadOnlyDictionary<string, Instrument> instruments
    )
    {
        heading.AllowSettings("step", "echo", "delay");
        // Tracks are built before the name is checked, so a bad track line is reported first. Two
        // "lead" lines of 8 steps make one track of 16.
        var tracks = body.GroupBy(line => line.Keyword).Select(lines => lines.SelectMany(ReadSteps).ToArray()).ToList();
        if (heading.Words is not [var name] || tracks.Count == 0)
            throw heading.Fault("a score needs one name and at least one track");
        var (stepLength, echo) = (heading.Setting("step", 0.1), heading.Setting("echo", 0));
        // An echo of 1 would not fade, and Synthesiser could not work out a finite number of
        // repeats.
        if (stepLength <= 0 || echo is < 0 or >= 1)
            throw heading.Fault("the step must be above 0, and the echo from 0 to below 1");

        var loops = heading.Keyword == "loop";
        var length = tracks.Max(track => track.Length);
        var cues = new List<Cue>();
        foreach (var track in tracks)
        {
            var line = track[0].Line;
            if (!instruments.TryGetValue(line.Keyword, out var instrument))
                throw line.Fault($"there is no instrument \"{line.Keyword}\"");
            // In a loop of 32 steps, a track of 8 plays four times, while one of 12 is refused.
            if (loops && length % track.Length != 0)
                throw line.Fault($"{track.Length} steps do not repeat evenly in a loop of {length}");
            // Repeating comes before ReadCues, so a "-" that opens a repeat holds the note that
            // ended the previous one.
            Step[] steps = loops ? [.. Enumerable.Repeat(track, length / track.Length).SelectMany(s => s)] : track;
            cues.AddRange(ReadCues(steps, instrument, line.Setting("volume", 0.3), stepLength));
        }
        return new Score(name, loops, length * stepLength, echo, heading.Setting("delay", 3) * stepLength, cues);
    }

    static IEnumerable<Step> ReadSteps(ScoreLine line)
    {
        line.AllowSettings("volume");
        if (line.Words.Length == 0)
            throw line.Fault("the track has no steps");
        var bars = string.Join(' ', line.Words).Split(" | ").Select(bar => bar.Split(' ')).ToList();
        // A line without " | " may have any number of steps. FindIndex gives -1 when no bar is
        // odd, which fails the pattern.
        if (bars.Count > 1 && bars.FindIndex(bar => bar.Length != kStepsPerBar) is >= 0 and var odd)
            throw line.Fault($"bar {odd + 1} has {bars[odd].Length} steps, not {kStepsPerBar}");
        return bars.SelectMany(bar => bar).Select(text => new Step(text, line));
    }

    static IEnumerable<Cue> ReadCues(Step[] steps, Instrument instrument, double volume, double stepLength)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i].Text is "." or "-")
                continue;
            // In "C4 - - E4", C4 lasts 3 steps. A "-" after a rest holds nothing and stays silent.
            var held = 1 + steps.Skip(i + 1).TakeWhile(step => step.Text == "-").Count();
            foreach (var note in steps[i].Text.Split('+'))
            {
                // "C4>G4" slides between two pitches. Without ">", the array has one entry, which
                // serves as both start and end.
                var pitches = Array.ConvertAll(note.Split('>', 2), name => Pitch(name, steps[i].Line));
                yield return new Cue(
                    i * stepLength,
                    volume,
                    new Note(instrument, pitches[0], pitches[^1], held * stepLength)
                );
            }
        }
    }

    static double Pitch(string name, ScoreLine line)
    {
        if (!NoteName().IsMatch(name))
            throw line.Fault($"\"{name}\" is not a note");
        var accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // A letter's index is its semitones above C, and A stands at 9. C4 gives -9, so 440 *
        // 2^(-9/12), about 261.6 Hz.
        var semitonesFromA = "C.D.EF.G.A.B".IndexOf(name[0]) + accidental - 9;
        return 440 * Math.Pow(2, name[^1] - '4' + semitonesFromA / 12.0);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
