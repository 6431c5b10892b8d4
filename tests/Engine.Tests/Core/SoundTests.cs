/*
 * Pulls samples straight from the mixer, without a device, and checks levels, speeds and the ramps
 * that join one sound to another. Clips are made so that the output can be read back: steady ones
 * show a level, and counting ones show a place in the clip. The mixer limits its sum with a
 * hyperbolic tangent, so helpers undo that before comparing. A test first mixes a ramp's length or
 * more wherever it needs the sound to have settled.
 */
namespace Velquin.Engine.Tests;

public class SoundTests : StageTest
{
    /// <summary>A ramp's length: 5 ms, as the page on art and sound promises, and not the mixer's own figure, which it checks.</summary>
    const int kRamp = AudioClip.kSampleRate * 5 / 1000;

    /// <summary>Loud enough that a step to it or from it would be a plain click.</summary>
    const short kLoud = 16000;

    /// <summary>A ramp takes a few times this from one sample to the next; a click takes some 40 times as much.</summary>
    const float kSmoothest = 1f / kRamp;

    /// <summary>Its samples count up by this, so that what is heard tells where the clip is.</summary>
    const int kCount = 2;

    /// <summary>
    /// A field initialiser runs before the base class's constructor, so the source is made before
    /// that constructor starts the application.
    /// </summary>
    readonly AudioSource m_source = new SceneObject("a").SetParent(null).AddComponent<AudioSource>();

    [Fact]
    public void MusicLoopsWhileAOneShotOverItEnds_AndNothingOutlivesItsSource()
    {
        PlayMusic(Clip(1000, 2000));
        Mix(kRamp);
        m_source.PlayOneShot(Steady(4000, 3 * kRamp), volume: 0.5f);

        // The slice starts 3 * kRamp samples into the music, past the one-shot's ramp in. The
        // one-shot adds 4000 * 0.5 = 2000 to 1000 and 2000 in turn. An even kRamp is needed for
        // the pattern to begin on the lower sample.
        Assert.Equal([3, 4, 3, 4], Thousandths(Mix(3 * kRamp)[^kRamp..][..4]));
        Assert.Equal([1, 2, 1, 2], Thousandths(Mix(4)));

        m_source.Owner.DestroyImmediate();
        // The source is gone, but its sound still fades for one ramp; silence is expected only
        // after that.
        Mix(kRamp);
        Assert.All(Mix(4), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void AnEffectKeepsItsPitchToItself_AndTheMusicFollowsItsSource()
    {
        PlayMusic(Counting());
        Mix(kRamp);
        // The effect is silent, so the speed measured is the music's alone.
        m_source.PlayOneShot(Steady(0, 10 * kRamp), volume: 1, pitch: 1.3f);
        Assert.Equal(1, Speed(Mix(kRamp)), precision: 3);

        m_source.Pitch = 2;
        Assert.Equal(2, Speed(Mix(kRamp)), precision: 3);

        m_source.Stop();
        Mix(kRamp);
        m_source.PlayOneShot(Counting(), volume: 1, pitch: 1.5f);
        Mix(kRamp);
        // The source's pitch is still 2, so 1.5 shows that the effect neither takes that pitch nor
        // is multiplied by it.
        Assert.Equal(1.5, Speed(Mix(kRamp)), precision: 3);
    }

    public static TheoryData<string> Changes =>
        ["start", "stop", "switch", "pause", "resume", "source goes", "crowded out"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeIsARampOfAFewMilliseconds_ThatTheCodeDoesNotWaitFor(string change)
    {
        if (change is "crowded out")
            for (var i = 0; i < 24; i++)
                m_source.PlayOneShot(Steady(kLoud / 24, 100 * kRamp), volume: 1);
        else if (change is not "start")
            PlayMusic(Steady(kLoud, 100));
        // The pause is set before the first mix, so that the resumed case starts from silence and
        // the others from their settled level.
        Mixer.IsPaused = change is "resume";
        var before = Mix(2 * kRamp)[^1];

        switch (change)
        {
            case "start":
                PlayMusic(Steady(kLoud, 100));
                break;
            case "stop":
                m_source.Stop();
                // The source reports the stop at once, though its sound has yet to fade.
                Assert.False(m_source.IsPlaying);
                break;
            case "switch":
                PlayMusic(Steady(-kLoud, 100));
                break;
            case "pause":
                Mixer.IsPaused = true;
                break;
            case "resume":
                Mixer.IsPaused = false;
                break;
            case "source goes":
                m_source.Owner.DestroyImmediate();
                break;
            case "crowded out":
                m_source.PlayOneShot(Steady(0, 100 * kRamp), volume: 1);
                break;
        }
        var after = Mix(2 * kRamp);

        // Each sample is paired with the one before it, and the first with the last of the earlier
        // mix, so that a jump right at the change counts too.
        var steps = after.Prepend(before).Zip(after, (a, b) => Math.Abs(b - a)).ToArray();
        Assert.InRange(steps.Max(), 0, 3 * kSmoothest);
        // The level moves for one ramp in total. In a switch, the old clip must therefore fade out
        // while the new one fades in, since one after the other would take two.
        Assert.Equal(kRamp, steps.Count(step => step > 0), tolerance: 1);
        var heard = change switch
        {
            "stop" or "pause" or "source goes" => 0,
            "switch" => -kLoud,
            "crowded out" => kLoud / 24 * 23,
            _ => kLoud,
        };
        Assert.Equal(MathF.Tanh((float)heard / short.MaxValue), after[^1], precision: 4);
    }

    [Fact]
    public void APauseKeepsEverySoundsPlace()
    {
        PlayMusic(Counting());
        Mix(kRamp);
        var paused = Place(Mix(1000)[^1]);
        Mixer.IsPaused = true;
        Mix(5000);
        Assert.All(Mix(10), sample => Assert.Equal(0, sample));
        Mixer.IsPaused = false;
        Mix(2 * kRamp);

        // The clip moves on for one ramp while it fades out, stands still through the silence, and
        // then moves two ramps in the mix after the resume: three in all, plus one for the next
        // sample.
        Assert.Equal(paused + 1 + 3 * kRamp, Place(Mix(1)[0]), tolerance: 1);
    }

    [Fact]
    public void AfterTheDeviceWasClosed_TheSoundsComeInWithARamp()
    {
        PlayMusic(Steady(kLoud, 100));
        Mix(2 * kRamp);

        Mixer.RampIn();

        // The leading zero stands for the silence before, so a first sample at full level would
        // show as a click.
        var steps = Mix(2 * kRamp).Prepend(0).ToArray();
        Assert.InRange(steps.Zip(steps.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0, 3 * kSmoothest);
    }

    [Fact]
    public void TheLimiterSqueezesAndTheCapHolds_ForMoreOneShotsThanTheCap()
    {
        for (var i = 0; i < 30; i++)
            m_source.PlayOneShot(Steady(3000, 100 * kRamp), volume: 1);

        var heard = Mix(3 * kRamp)[^1];

        // Only 24 of the 30 voices count: 72000 / 32767 is about 2.2, which the limiter brings to
        // about 0.976, below full scale.
        Assert.Equal(MathF.Tanh(24 * 3000f / short.MaxValue), heard, precision: 4);
    }

    void PlayMusic(AudioClip clip)
    {
        (m_source.Clip, m_source.Loop) = (clip, true);
        m_source.Play();
    }

    static float[] Mix(int samples)
    {
        var buffer = new float[samples];
        Mixer.Mix(buffer);
        return buffer;
    }

    static AudioClip Clip(params short[] samples) => new("clip", () => samples);

    static AudioClip Steady(int level, int length) => Clip([.. Enumerable.Repeat((short)level, length)]);

    /// <summary>
    /// The highest sample is 9999 * 2 = 19998, which still fits a short.
    /// </summary>
    static AudioClip Counting() => Clip([.. Enumerable.Range(0, 10_000).Select(i => (short)(i * kCount))]);

    /// <summary>Where in <see cref="Counting"/> a sample was taken, undoing the limiter.</summary>
    static double Place(float sample) => MathF.Atanh(sample) * short.MaxValue / kCount;

    /// <summary>How many samples of <see cref="Counting"/> each sample moves on, at the median.</summary>
    static double Speed(float[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => Place(b) - Place(a)).Order().ElementAt(samples.Length / 2);

    static int[] Thousandths(float[] samples) =>
        [.. samples.Select(sample => (int)MathF.Round(MathF.Atanh(sample) * short.MaxValue / 1000))];
}
