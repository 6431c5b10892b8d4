namespace Velquin.Dev;

/// <summary>What this process holds in memory, as the system counts it: managed and native heaps, code, and what
/// the graphics driver maps in.</summary>
static class Resident
{
    public static long Bytes =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("VmRSS:"))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024)
            .Single();
}
