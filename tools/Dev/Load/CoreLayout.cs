using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Which processors each part of a run may use, taken from those that this process may use (as taskset left them), never
/// from processor 0 up: the players, PostgreSQL and Redis share the first ones, and each server has a block of its own
/// after them, as if on a machine of its own.
/// </summary>
sealed record CoreLayout(int[] Shared, int[][] Servers)
{
    static DriverFault OnlyLinux() => new("Servers are kept on processors of their own only on Linux, by taskset.");

    /// <summary>The processors that this process may run on, lowest first.</summary>
    public static int[] Allowed()
    {
        if (!OperatingSystem.IsLinux())
            throw OnlyLinux();
        var mask = (ulong)(long)Process.GetCurrentProcess().ProcessorAffinity;
        return [.. Enumerable.Range(0, 64).Where(core => (mask >> core & 1) == 1)];
    }

    /// <returns>Null when the processors are too few for the blocks asked for.</returns>
    public static CoreLayout? Split(int[] allowed, int sharedCores, int coresPerServer, int servers)
    {
        if (sharedCores < 1 || coresPerServer < 1 || sharedCores + coresPerServer * servers > allowed.Length)
            return null;
        return new CoreLayout(
            allowed[..sharedCores],
            [
                .. Enumerable
                    .Range(0, servers)
                    .Select(index => allowed.Skip(sharedCores + index * coresPerServer).Take(coresPerServer).ToArray()),
            ]
        );
    }

    /// <summary>Keeps this process, and the services that it starts from now on, on the shared processors.</summary>
    public void KeepToShared()
    {
        if (!OperatingSystem.IsLinux())
            throw OnlyLinux();
        Process.GetCurrentProcess().ProcessorAffinity = (nint)Shared.Aggregate(0L, (mask, core) => mask | 1L << core);
    }

    /// <summary>As taskset names them: "5,6,7".</summary>
    public static string Name(int[] cores) => string.Join(',', cores);
}
