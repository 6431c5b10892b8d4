using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Small copies of the whole window, taken ten times a second from the program's start, so that the moment at which it
/// first showed something is known even when the trial looks for it later.
/// </summary>
public sealed class WindowFilm : IDisposable
{
    static readonly TimeSpan kInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(60);

    /// <summary>A channel's range across the small copy above which it shows more than one flat colour.</summary>
    const int kFlat = 24;

    readonly GameProcess m_window;
    readonly Stopwatch m_watch;
    readonly List<(double Seconds, byte[] Frame)> m_frames = [];
    readonly Thread m_camera;
    volatile bool m_isStopped;
    volatile string? m_fault;

    /// <param name="watch">Started with the program.</param>
    public WindowFilm(GameProcess window, Stopwatch watch)
    {
        (m_window, m_watch) = (window, watch);
        m_camera = new Thread(Film) { IsBackground = true, Name = "window film" };
        m_camera.Start();
    }

    /// <summary>Seconds from the start to the first frame that is not one flat colour.</summary>
    public double FirstPicture(string what = "the first frame") =>
        WaitFor(frame => frame.Max() - frame.Min() > kFlat, 0, what);

    /// <summary>Seconds from the start to the first frame, at or after <paramref name="since"/>, that looks like it.</summary>
    public double FirstShowing(Likeness likeness, double since, string what) =>
        WaitFor(likeness.IsShownIn, since, what);

    public void Dispose()
    {
        m_isStopped = true;
        m_camera.Join();
    }

    double WaitFor(Func<byte[], bool> shows, double since, string what)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(kInterval))
        {
            lock (m_frames)
                foreach (var (seconds, frame) in m_frames)
                    if (seconds >= since && shows(frame))
                        return seconds;
            if (m_fault is { } fault)
                throw new DriverFault($"The window went before it showed {what}: {fault}");
            if (waited.Elapsed > kPatience)
                throw new DriverFault($"Waited in vain for the window to show {what}.");
        }
    }

    void Film()
    {
        while (!m_isStopped)
        {
            try
            {
                using var picture = m_window.Grab();
                var seconds = m_watch.Elapsed.TotalSeconds;
                var frame = Likeness.Blurred(picture, Likeness.WholeScreen);
                lock (m_frames)
                    m_frames.Add((seconds, frame));
            }
            catch (DriverFault fault)
            {
                m_fault = fault.Message;
                return;
            }
            Thread.Sleep(kInterval);
        }
    }
}
