/*
 * Builds the game's sounds from score files. Run reads the shared instruments once, then hands the
 * files to build.Make in parallel, with Play as the work for each. Play reads the scores,
 * synthesises them, checks them against SoundRules and encodes them.
 */
namespace Velquin.ContentBuild;

/// <summary>
/// Plays every score in content/sound into Sound/NAME.wav, or Sound/NAME.ogg for a long one when Vorbis can be written.
/// </summary>
public sealed class SoundStep : IContentStep
{
    public void Run(BuildContext build)
    {
        var files = build.Sources("sound", "*.score");
        // Leaving here means that a project without scores needs no instruments.txt.
        if (files.Length == 0)
            return;
        var instrumentFile = Path.Combine(build.SourceFolder, "sound", "instruments.txt");
        var instruments = ScoreLine.ReadAll(instrumentFile).ToDictionary(line => line.Keyword, Instrument.Read);
        var format = VorbisFile.IsAvailable ? "vorbis" : "wave";
        // The format joins the two texts because the same score gives different files with and
        // without oggenc.
        Parallel.ForEach(files, file =>
            build.Make(file, [File.ReadAllText(instrumentFile), File.ReadAllText(file), format], () =>
                Play(file, instruments)
            )
        );
    }

    static IEnumerable<(string, byte[])> Play(string file, Dictionary<string, Instrument> instruments)
    {
        foreach (var score in ScoreReader.Read(file, instruments))
        {
            var samples = Synthesiser.Play(score);
            if (SoundRules.FindFault(samples, score.Loops) is { } fault)
                throw new ContentFault(file, score.Name, fault);
            var wave = WaveFile.Encode(samples);
            yield return VorbisFile.IsAvailable && VorbisFile.IsLong(samples)
                ? ($"Sound/{score.Name}.ogg", VorbisFile.Encode(wave))
                : ($"Sound/{score.Name}.wav", wave);
        }
    }
}
