using System.Diagnostics;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>
/// Notices when this process itself did not run for a while, as one that was stopped does when it wakes: its own
/// thread finds the steady clock moved on far more than it slept. It says so, so that what follows in the log, such
/// as transactions that PostgreSQL ended meanwhile, is not taken for a fault of the database.
/// </summary>
sealed class StallWatch(ILogger<StallWatch> log) : IHostedService, IDisposable
{
    static readonly TimeSpan kTick = TimeSpan.FromMilliseconds(250);

    /// <summary>Far beyond what a busy machine delays a sleeping thread by.</summary>
    static readonly TimeSpan kStall = TimeSpan.FromSeconds(3);

    readonly CancellationTokenSource m_stopping = new();
    Thread? m_thread;

    public Task StartAsync(CancellationToken cancellation)
    {
        m_thread = new Thread(Watch) { IsBackground = true, Name = "Stall watch" };
        m_thread.Start();
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellation)
    {
        Stop();
        return Task.CompletedTask;
    }

    /// <summary>Once its thread has ended, which may still be reading the token.</summary>
    public void Dispose()
    {
        Stop();
        m_stopping.Dispose();
    }

    void Stop()
    {
        if (!m_stopping.IsCancellationRequested)
            m_stopping.Cancel();
        m_thread?.Join();
    }

    void Watch()
    {
        var last = Stopwatch.GetTimestamp();
        while (!m_stopping.Token.WaitHandle.WaitOne(kTick))
        {
            var now = Stopwatch.GetTimestamp();
            var gap = Stopwatch.GetElapsedTime(last, now);
            last = now;
            if (gap >= kStall)
                log.LogWarning(
                    "This process did not run for {Seconds:0.0} s: it was stopped, or starved of processor time. Requests whose games gave up meanwhile are not acted on; others go on.",
                    (gap - kTick).TotalSeconds
                );
        }
    }
}
