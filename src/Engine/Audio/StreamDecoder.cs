namespace Velquin.Engine;

/// <summary>
/// The thread that reads every long clip being played into its stream, ahead of the mixer, so that neither the game's
/// thread nor the audio device's ever waits for a file or a decoder.
/// </summary>
static class StreamDecoder
{
    /// <summary>
    /// A wake is never lost, since each one looks over every stream; this only bounds a wait that some fault would make
    /// endless, and leaves a game whose device is closed, minimised, all but idle.
    /// </summary>
    static readonly TimeSpan kLongestSleep = TimeSpan.FromSeconds(1);

    static readonly List<SampleStream> s_streams = [];
    static readonly AutoResetEvent s_wake = new(false);
    static Thread? s_thread;

    /// <summary>From the mixer, with its lock held.</summary>
    public static void Add(SampleStream stream)
    {
        lock (s_streams)
        {
            s_streams.Add(stream);
            s_thread ??= Start();
        }
        Wake();
    }

    public static void Wake() => s_wake.Set();

    /// <summary>Until every stream that the mixer has asked for is full or has ended; false after that long.</summary>
    public static bool WaitUntilFilled(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        while (true)
        {
            lock (s_streams)
                if (s_streams.TrueForAll(stream => stream.IsFilled))
                    return true;
            if (DateTime.UtcNow >= until)
                return false;
            Wake();
            Thread.Sleep(1);
        }
    }

    static Thread Start()
    {
        // Not a game's state: it outlives a restart of the game, and serves the streams of the next.
        var thread = new Thread(Run)
        {
            Name = "Sound streams",
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        };
        thread.Start();
        return thread;
    }

    static void Run()
    {
        // A stream is read far ahead of the mixer, so on Linux this gives way to the frame's threads: at a track's
        // start, opening it and reading its first 0.37 s took 3-9 ms beside a frame drawn on the CPU.
        BackgroundPriority.LowerThisThread();
        var streams = new List<SampleStream>();
        while (true)
        {
            s_wake.WaitOne(kLongestSleep);
            lock (s_streams)
            {
                foreach (var closed in s_streams.Where(stream => stream.IsClosed))
                    closed.Free();
                s_streams.RemoveAll(stream => stream.IsClosed);
                streams.AddRange(s_streams);
            }
            foreach (var stream in streams)
                stream.Fill();
            streams.Clear();
        }
    }
}
