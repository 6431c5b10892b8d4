using System.Runtime.InteropServices;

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
        var cycles = Enumerable.Range(1, WaveFile.kSampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);

        Assert.InRange(cycles, hertz - 1, hertz + 1);
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void ALoopKeepsItsLengthAndItsTailRingsOverItsStart()
    {
        var samples = Play("loop test step=.5\nsine . A4");

        Assert.Equal(WaveFile.kSampleRate, samples.Length);
        Assert.True(samples[..200].Max() > short.MaxValue / 4);
    }

    [Fact]
    public void ALoopCutOffInMidWaveIsFoundToClick()
    {
        static float[] Wave(int length) =>
            [.. Enumerable.Range(0, length).Select(i => MathF.Sin(i * MathF.Tau / 400) / 2)];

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

    short[] Play(string score)
    {
        var build = Build(score);
        Assert.Empty(build.Faults);
        var wave = File.ReadAllBytes(Path.Combine(build.OutputFolder, "Sound", "test.wav"));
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
