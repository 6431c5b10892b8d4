namespace Velquin.Dev;

/// <summary>
/// How many processors some processes kept busy over a span, read from /proc: the parts of a load run, to see which of
/// them is the limit.
/// </summary>
sealed class ProcessorTime
{
    /// <summary>Linux counts processor time in these ticks a second in /proc, whatever the kernel's own clock.</summary>
    const double kTicksPerSecond = 100;

    readonly Func<IEnumerable<int>> m_processes;
    readonly Dictionary<int, long> m_start;
    readonly DateTime m_started = DateTime.UtcNow;

    /// <param name="processes">Asked again at the end, so that processes started in between count too.</param>
    public ProcessorTime(Func<IEnumerable<int>> processes)
    {
        m_processes = processes;
        m_start = Read();
    }

    /// <summary>The processors that they kept busy since this was made, on average: 1.5 is one and a half.</summary>
    public double Busy()
    {
        var seconds = (DateTime.UtcNow - m_started).TotalSeconds;
        var ticks = Read().Sum(process => process.Value - m_start.GetValueOrDefault(process.Key));
        return Math.Round(ticks / kTicksPerSecond / seconds, 2);
    }

    Dictionary<int, long> Read()
    {
        var ticks = new Dictionary<int, long>();
        foreach (var id in m_processes())
            if (Fields(id, OwnTimeOf(id)) is { } fields)
                // utime and stime, the 14th and 15th fields.
                ticks[id] = long.Parse(fields[11]) + long.Parse(fields[12]);
        return ticks;
    }

    /// <summary>The children of a process, as /proc lists them now.</summary>
    public static IEnumerable<int> ChildrenOf(int parent) =>
        Directory
            .EnumerateDirectories("/proc")
            .Select(Path.GetFileName)
            .Select(name => int.TryParse(name, out var id) ? id : 0)
            .Where(id => id > 0 && Fields(id) is { } fields && fields[1] == $"{parent}");

    /// <summary>The threads of a process that bear this name, as /proc lists them now.</summary>
    public static IEnumerable<int> ThreadsNamed(int process, string name)
    {
        try
        {
            return Directory
                .EnumerateDirectories($"/proc/{process}/task")
                .Where(task => ReadName(task) == name)
                .Select(task => int.Parse(Path.GetFileName(task)))
                .ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }

    static string? ReadName(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The fields of /proc/ID/stat after the name, which may hold spaces: the state first, then the parent.</summary>
    /// <summary>
    /// Where the process or thread's own processor time is: /proc/ID/stat of a thread sums those of its whole process,
    /// and its own are in its process's folder of tasks.
    /// </summary>
    static string OwnTimeOf(int id)
    {
        try
        {
            var process = File.ReadLines($"/proc/{id}/status").First(line => line.StartsWith("Tgid:"))[5..].Trim();
            return process == $"{id}" ? $"/proc/{id}/stat" : $"/proc/{process}/task/{id}/stat";
        }
        catch (IOException)
        {
            return $"/proc/{id}/stat";
        }
    }

    static string[]? Fields(int id, string? path = null)
    {
        try
        {
            var stat = File.ReadAllText(path ?? $"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            // It has ended.
            return null;
        }
    }
}
