namespace Velquin.ContentBuild;

/// <summary>Plays every score in content/sound into Sound/NAME.wav.</summary>
public sealed class SoundStep : IContentStep
{
    public void Run(BuildContext build)
    {
        var files = build.Sources("sound", "*.score");
        if (files.Length == 0)
            return;
        var instrumentFile = Path.Combine(build.SourceFolder, "sound", "instruments.txt");
        var instruments = ScoreLine.ReadAll(instrumentFile).ToDictionary(line => line.Keyword, Instrument.Read);
        Parallel.ForEach(files, file =>
            build.Make(file, [File.ReadAllText(instrumentFile), File.ReadAllText(file)], () => Play(file, instruments))
        );
    }

    static IEnumerable<(string, byte[])> Play(string file, Dictionary<string, Instrument> instruments)
    {
        foreach (var score in ScoreReader.Read(file, instruments))
        {
            var samples = Synthesiser.Play(score);
            if (SoundRules.FindFault(samples, score.Loops) is { } fault)
                throw new ContentFault(file, score.Name, fault);
            yield return ($"Sound/{score.Name}.wav", WaveFile.Encode(samples));
        }
    }
}
