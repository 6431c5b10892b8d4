/*
 * Runs short scores through SoundStep and judges the samples or the faults that come out. Build
 * writes a fixed pair of instruments and the score, and runs the step; Play adds that there are no
 * faults and returns the samples of the wave file. The longest score goes another way: it is built
 * as Ogg Vorbis, loaded through Resources and compared with what the synthesiser gives directly.
 */
using System.Runtime.InteropServices;
using Velquin.Engine;

namespace Velquin.ContentBuild.Tests;

public sealed class SoundStepTests : IDisposable
{
    const int kWaveHeader = 44;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory();

    public void Dispose() => m_folder.Delete(recursive: true);

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void AHeldNoteHasItsPitchAndEndsInSilence(string note, int hertz)
    {
        var samples = Play($"sound test step=.5\nsine {note} -");
        // Each rise through zero is one cycle, so the count over one second is the frequency. The
        // last index is one past that second, which the note's release tail provides.
        var cycles = Enumerable.Range(1, WaveFile.kSampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);

        // A count of whole cycles can be off by one at the edges, and the true pitches are not
        // whole numbers: C#5 is about 554.4 Hz.
        Assert.InRange(cycles, hertz - 1, hertz + 1);
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void ALoopKeepsItsLengthAndItsTailRingsOverItsStart()
    {
        var samples = Play("loop test step=.5\nsine . A4");

        Assert.Equal(WaveFile.kSampleRate, samples.Length);
        // The first step is a rest, so sound this early can only be the release of the A4 from the
        // end, wrapped round to the start.
        Assert.True(samples[..200].Max() > short.MaxValue / 4);
    }

    [Fact]
    public void ALoopCutOffInMidWaveIsFoundToClick()
    {
        static float[] Wave(int length) =>
            [.. Enumerable.Range(0, length).Select(i => MathF.Sin(i * MathF.Tau / 400) / 2)];

        // 800 samples are two whole periods of 400, so the end meets the start. 900 stop a quarter
        // period later, near the peak of 0.5, and jump back to 0.
        Assert.Null(SoundRules.FindFault(Wave(800), loops: true));
        Assert.Equal("it clicks at the loop point", SoundRules.FindFault(Wave(900), loops: true));
    }

    [Theory]
    [InlineData("sound test\nsine volume=.6 A4+A4", "test: it clips")]
    [InlineData("sound test\nsine . .", "test: it is silent")]
    [InlineData("sound test\nsine H4", "line 2: \"H4\" is not a note")]
    [InlineData("sound test\nkazoo A4", "line 2: there is no instrument")]
    [InlineData("sound test stpe=1\nsine A4", "line 1: \"stpe=1\" is not a setting")]
    [InlineData("sound test\nsine A4 . . . . . . . | A4 .", "line 2: bar 2 has 2 steps")]
    [InlineData("loop test\nsine A4 . .\nhum A3 .", "line 3: 2 steps do not repeat evenly")]
    public void ABadScoreFailsTheBuildWithItsPlaceAndReason(string score, string fault) =>
        Assert.StartsWith(fault, Assert.Single(Build(score).Faults).Message);

    [Fact]
    public void ALongSoundIsCompressed_CataloguedAsAWave_AndDecodesToNearlyTheSameSamples()
    {
        Assert.True(
            VorbisFile.IsAvailable,
            "oggenc, from Debian's vorbis-tools, is missing: tools/setup.sh installs it"
        );
        var score = "sound test step=.5\nsine A4 C5 E5 A5 -";
        var build = Build(score);
        var file = Path.Combine(build.OutputFolder, "Sound", "test.ogg");
        new CatalogueStep().Run(build);
        // Build has to come first, because it writes both files read here.
        var expected = Synthesiser.Play(Assert.Single(ScoreReader.Read(SourceFile, Instruments())));

        Assert.Empty(build.Faults);
        Assert.True(new FileInfo(file).Length < expected.Length * sizeof(short) / 5);
        Assert.Contains(
            "\"test.wav\": \"Sound/test\"",
            File.ReadAllText(Path.Combine(build.OutputFolder, "PathMetaData.json"))
        );
        Resources.Folder = build.OutputFolder;
        var samples = Resources.Load<AudioClip>("Sound/test")!.Samples;
        Assert.Equal(expected.Length, samples.Length);
        // The decoded 16-bit samples are scaled to the synthesiser's range first; the error is
        // then taken relative to the loudness of the sound, and may reach 5 percent.
        var error = Math.Sqrt(
            samples.Select((sample, i) => Math.Pow(sample / (double)short.MaxValue - expected[i], 2)).Average()
        );
        var level = Math.Sqrt(expected.Average(sample => (double)sample * sample));
        Assert.InRange(error / level, 0, 0.05);
    }

    string SourceFile => Path.Combine(m_folder.FullName, "sound", "test.score");

    Dictionary<string, Instrument> Instruments() =>
        ScoreLine
            .ReadAll(Path.Combine(m_folder.FullName, "sound", "instruments.txt"))
            .ToDictionary(line => line.Keyword, Instrument.Read);

    short[] Play(string score)
    {
        var build = Build(score);
        Assert.Empty(build.Faults);
        var wave = File.ReadAllBytes(Path.Combine(build.OutputFolder, "Sound", "test.wav"));
        // The bytes after the header are read in place as 16-bit samples.
        return MemoryMarshal.Cast<byte, short>(wave.AsSpan(kWaveHeader)).ToArray();
    }

    BuildContext Build(string score)
    {
        var sources = m_folder.CreateSubdirectory("sound").FullName;
        File.WriteAllText(Path.Combine(sources, "instruments.txt"), "sine 1:1 release=.2\nhum 1:.5");
        File.WriteAllText(Path.Combine(sources, "test.score"), score);
        var build = new BuildContext(m_folder.FullName, Path.Combine(m_folder.FullName, "out"));
        new SoundStep().Run(build);
        return build;
    }
}
