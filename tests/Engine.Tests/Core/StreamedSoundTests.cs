namespace Velquin.Engine.Tests;

/// <summary>Long clips, streamed from their files by a thread of their own while they play.</summary>
public class StreamedSoundTests : StageTest
{
    /// <summary>Past the stream's ring, and no multiple of any chunk, so that the ring and the loop wrap apart.</summary>
    const int kLength = 70_001;

    /// <summary>What a device takes at a time, between which the decoder catches up.</summary>
    const int kPull = 4096;

    readonly AudioSource m_source = new SceneObject("a").SetParent(null).AddComponent<AudioSource>();

    public static TheoryData<string, bool, float> Plays =>
        new()
        {
            { "music", true, 1 },
            { "music", true, 1.37f },
            { "music", false, 0.6f },
            { "one-shot", false, 1.5f },
        };

    /// <summary>Against the same clip held in memory, whose loop is the index modulo its length.</summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void AStreamSoundsAsTheClipHeld_AcrossItsLoopsAndToItsEnd(string kind, bool loops, float pitch)
    {
        var samples = Numbered(kLength);
        var gaps = Mixer.Gaps;
        var opened = 0;
        var clip = AudioClip.Streamed("tune", () =>
        {
            Interlocked.Increment(ref opened);
            return new CountingReader(samples);
        });
        // The second time on the ring that the first let go, which must not show through.
        var streamed = new[] { Heard(clip, kind, loops, pitch), Heard(clip, kind, loops, pitch) };
        var held = Heard(new AudioClip("tune", () => samples), kind, loops, pitch);

        foreach (var heard in streamed)
        {
            Assert.Equal(held.Length, heard.Length);
            Assert.True(
                held.AsSpan().SequenceEqual(heard),
                $"Apart from sample {held.AsSpan().CommonPrefixLength(heard)}."
            );
        }
        // A loop goes back to the start of the reader that it has, rather than build one anew.
        Assert.Equal(2, opened);
        Assert.Equal(gaps, Mixer.Gaps);
    }

    [Theory]
    [InlineData("bgm_vital", "music", 1f)]
    [InlineData("sfx_start", "one-shot", 1.3f)]
    public void AShippedVorbisClipStreamsAsItDecodesWhole(string name, string kind, float pitch)
    {
        var file = Path.Combine(ShippedSounds(), name + ".ogg");
        Application.Start(new HostOptions { ResourceFolder = Path.GetDirectoryName(ShippedSounds())! });
        var clip = Resources.Load<AudioClip>($"Sound/{name}")!;
        Assert.True(clip.IsStreamed, file);
        var whole = clip.Samples;

        var streamed = Heard(clip, kind, loops: true, pitch, seconds: 1.5 * whole.Length / AudioClip.kSampleRate);
        var held = Heard(
            new AudioClip(name, () => whole),
            kind,
            loops: true,
            pitch,
            seconds: 1.5 * whole.Length / AudioClip.kSampleRate
        );

        Assert.True(
            held.AsSpan().SequenceEqual(streamed),
            $"Apart from sample {held.AsSpan().CommonPrefixLength(streamed)}."
        );
    }

    [Fact]
    public void StartingAStreamReadsNothingOnTheGamesThread_NorHoldsTheWholeClip_AndAStopLetsItAllGo()
    {
        var readers = new List<CountingReader>();
        var clip = AudioClip.Streamed("long", () =>
        {
            var reader = new CountingReader(Numbered(20 * AudioClip.kSampleRate));
            lock (readers)
                readers.Add(reader);
            return reader;
        });
        PlayMusic(clip);
        Assert.Empty(readers);

        for (var pulled = 0; pulled < 5 * AudioClip.kSampleRate; pulled += kPull)
        {
            Mixer.AwaitStreams();
            Mixer.Mix(new float[kPull]);
        }

        var reader = Assert.Single(readers);
        Assert.NotEqual(Environment.CurrentManagedThreadId, reader.OpenedOn);
        Assert.InRange(reader.Taken - 5 * AudioClip.kSampleRate, 0, 2 * AudioClip.kSampleRate);
        Assert.InRange(AudioClip.LongHeldBytes, 1, 4 * AudioClip.kSampleRate);

        m_source.Stop();
        Mixer.Mix(new float[kPull]);
        Assert.True(SpinWait.SpinUntil(() => AudioClip.LongHeldBytes == 0 && reader.IsDisposed, 5000));
    }

    /// <summary>The decoder's thread shares the processors with the frame's drawing, which a long read at a start would slow.</summary>
    [Fact]
    public void AStreamsStartReadsUnderHalfASecond_AndTheRestAsTheMixerTakesIt()
    {
        var (gaps, reader) = (Mixer.Gaps, (CountingReader?)null);
        PlayMusic(AudioClip.Streamed("long", () => reader = new CountingReader(Numbered(20 * AudioClip.kSampleRate))));

        Mixer.Mix(new float[kPull]);
        Assert.True(SpinWait.SpinUntil(() => reader is { Taken: >= kPull }, 5000));
        Thread.Sleep(100);
        // The mix may take its first pull while the start is read, which the decoder then makes up.
        var started = reader!.Taken;
        Assert.InRange(started, kPull, kPull + AudioClip.kSampleRate / 2);

        Mixer.Mix(new float[kPull]);
        Assert.True(SpinWait.SpinUntil(() => reader.Taken > started, 5000));
        Assert.Equal(gaps, Mixer.Gaps);
    }

    /// <summary>A frame drawn on the CPU wants every processor, and the streams are read well ahead.</summary>
    [Fact]
    public void TheStreamsAreReadBelowTheFramesThreads_OnLinux()
    {
        CountingReader? reader = null;
        PlayMusic(AudioClip.Streamed("long", () => reader = new CountingReader(Numbered(AudioClip.kSampleRate))));
        Mixer.Mix(new float[kPull]);
        Assert.True(SpinWait.SpinUntil(() => reader is not null, 5000));

        if (OperatingSystem.IsLinux())
            Assert.Equal(Math.Min(19, Niceness() + BackgroundPriority.kNiceness), reader!.OpenedAtNiceness);
    }

    [Fact]
    public void ADamagedStreamEndsItsVoiceAndSaysSo_WhileTheRestPlaysOn()
    {
        var damaged = AudioClip.Streamed("damaged", () => throw new InvalidDataException("No Ogg here."));
        PlayMusic(damaged);
        m_source.PlayOneShot(new AudioClip("tap", () => [.. Enumerable.Repeat((short)8000, 2000)]), volume: 1);

        Mixer.AwaitStreams();
        var heard = new float[1000];
        Mixer.Mix(heard);

        Assert.False(m_source.IsPlaying);
        Assert.Equal(MathF.Tanh(8000f / short.MaxValue), heard[^1], precision: 4);
        Assert.Contains(Logged, line => line.Contains("damaged") && line.Contains("No Ogg here."));
    }

    float[] Heard(
        AudioClip clip,
        string kind,
        bool loops,
        float pitch,
        double seconds = 3.2 * kLength / AudioClip.kSampleRate
    )
    {
        Application.Start(new HostOptions { ResourceFolder = Resources.Folder });
        var source = new SceneObject("b").SetParent(null).AddComponent<AudioSource>();
        if (kind is "music")
        {
            (source.Clip, source.Loop, source.Pitch) = (clip, loops, pitch);
            source.Play();
        }
        else
            source.PlayOneShot(clip, volume: 1, pitch);
        var heard = new float[(int)(seconds * AudioClip.kSampleRate)];
        for (var start = 0; start < heard.Length; start += kPull)
        {
            Mixer.AwaitStreams();
            Mixer.Mix(heard.AsSpan(start, Math.Min(kPull, heard.Length - start)));
        }
        return heard;
    }

    void PlayMusic(AudioClip clip)
    {
        (m_source.Clip, m_source.Loop) = (clip, true);
        m_source.Play();
    }

    /// <summary>Each sample tells where it is, and the first and last differ, so that a loop that slips or repeats shows.</summary>
    static short[] Numbered(int length) => [.. Enumerable.Range(0, length).Select(i => (short)(i % 30_011 - 15_000))];

    static AudioClip Streamed(string name, short[] samples) =>
        AudioClip.Streamed(name, () => new CountingReader(samples));

    /// <summary>The built content's sounds, found as the program finds its resources in the source tree.</summary>
    static string ShippedSounds()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "Resources", "Sound")))
                return Path.Combine(folder.FullName, "Resources", "Sound");
        throw new DirectoryNotFoundException("The content has not been built.");
    }

    /// <summary>The calling thread's, as Linux tells it: the 19th field of its status.</summary>
    static int Niceness()
    {
        var status = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }

    sealed class CountingReader(short[] samples) : SampleReader
    {
        public int OpenedOn { get; } = Environment.CurrentManagedThreadId;
        public int? OpenedAtNiceness { get; } = OperatingSystem.IsLinux() ? Niceness() : null;
        public int Taken { get; private set; }
        public bool IsDisposed { get; private set; }

        public override int Read(Span<short> into)
        {
            var count = Math.Min(into.Length, samples.Length - Taken);
            samples.AsSpan(Taken, count).CopyTo(into);
            Taken += count;
            return count;
        }

        public override void Rewind() => Taken = 0;

        public override void Dispose() => IsDisposed = true;
    }
}
