using System.Runtime.InteropServices;

namespace Velquin.Engine;

/// <summary>
/// Puts the calling thread below the threads that make a frame, on Linux: there the runtime's thread priority does
/// nothing, each thread has a niceness of its own, and a higher one shares the processors in proportion rather than
/// waiting until they are free. Elsewhere a thread below normal may wait for seconds while other threads are busy.
/// </summary>
static class BackgroundPriority
{
    /// <summary>
    /// Above the process's own: well below the frame's threads, yet enough to read a stream many times faster than it
    /// plays while every processor is busy.
    /// </summary>
    public const int kNiceness = 10;

    const int kMostNiceness = 19;
    const int kPrioProcess = 0;

    public static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The "process" that these name is the thread alone.
        var thread = (uint)gettid();
        Marshal.SetLastPInvokeError(0);
        var now = getpriority(kPrioProcess, thread);
        if (now == -1 && Marshal.GetLastPInvokeError() != 0)
            now = 0;
        if (setpriority(kPrioProcess, thread, Math.Min(kMostNiceness, now + kNiceness)) != 0)
            EngineLog.Error(
                $"The thread {Thread.CurrentThread.Name} keeps its priority: error {Marshal.GetLastPInvokeError()}."
            );
    }

    [DllImport("libc", SetLastError = true)]
    static extern int getpriority(int which, uint who);

    [DllImport("libc", SetLastError = true)]
    static extern int setpriority(int which, uint who, int prio);

    [DllImport("libc")]
    static extern int gettid();
}
