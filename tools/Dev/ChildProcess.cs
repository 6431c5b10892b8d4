using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>A process that this one started, and kills when it is done with it.</summary>
public abstract class ChildProcess(ProcessStartInfo start) : IDisposable
{
    protected Process Process { get; } = Process.Start(start)!;

    /// <summary>Sends SIGKILL, which leaves no chance to flush anything, if it still runs.</summary>
    public void Kill()
    {
        Process.Kill();
        Process.WaitForExit();
    }

    public virtual void Dispose()
    {
        Kill();
        Process.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sends SIGTERM, which lets it clean up.</summary>
    protected void AskToEnd()
    {
        using var shell = Process.Start("sh", ["-c", $"kill -TERM {Process.Id}"]);
        shell.WaitForExit();
    }
}
