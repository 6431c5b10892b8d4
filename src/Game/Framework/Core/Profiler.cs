using System.Diagnostics;

namespace Vantor;

/// <summary>A named stopwatch on real time.</summary>
public sealed class Profiler
{
    readonly Stopwatch timer = Stopwatch.StartNew();

    Profiler(string name) => Name = name;

    public string Name { get; }

    public static Profiler Start(string message) => new(message);

    /// <returns>The elapsed milliseconds.</returns>
    public long Stop()
    {
        timer.Stop();
        return timer.ElapsedMilliseconds;
    }

    public void Restart() => timer.Restart();

    /// <summary>Ends the measurement. The game ships with reporting off.</summary>
    public void StopAndReport() => timer.Stop();
}
