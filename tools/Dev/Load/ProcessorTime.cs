namespace Velquin.Dev;

/// <summary>
/// How many processors some processes kept busy over a span, read from /proc: the parts of a load run, to see which of
/// them is the limit.
/// </summary>
sealed class ProcessorTime
{
    /// <summary>Linux counts processor time in these ticks a second in /proc, whatever the kernel's own clock.</summary>
    internal const double kTicksPerSecond = 100;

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

    Dictionary<int, long> Read() => TicksOf(m_processes());

    /// <summary>The processor time that each process or thread has had, in ticks of 1/100 s; those that ended are left out.</summary>
    public static Dictionary<int, long> TicksOf(IEnumerable<int> processes)
    {
        var ticks = new Dictionary<int, long>();
        foreach (var id in processes)
            if (Fields(id, OwnTimeOf(id)) is { } fields)
                // utime and stime, the 14th and 15th fields.
                ticks[id] = long.Parse(fields[11]) + long.Parse(fields[12]);
        return ticks;
    }

    /// <summary>
    /// The ticks that these processors have spent busy, by whatever ran on them, since the machine started: the
    /// machine's share of a run's processors beside the run's own.
    /// </summary>
    public static long BusyTicksOf(int[] processors)
    {
        long busy = 0;
        foreach (var line in File.ReadLines("/proc/stat"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!fields[0].StartsWith("cpu") || fields[0] == "cpu" || !processors.Contains(int.Parse(fields[0][3..])))
                continue;
            // user, nice, system, then idle and iowait, which are not busy, then irq, softirq and steal.
            busy += new[] { 1, 2, 3, 6, 7, 8 }.Sum(index => long.Parse(fields[index]));
        }
        return busy;
    }

    /// <summary>The children of a process, as /proc lists them now.</summary>
    public static IEnumerable<int> ChildrenOf(int parent) => ChildrenOf([parent]);

    /// <summary>The children of any of these processes, as /proc lists them now.</summary>
    public static IEnumerable<int> ChildrenOf(IReadOnlyCollection<int> parents) =>
        Directory
            .EnumerateDirectories("/proc")
            .Select(Path.GetFileName)
            .Select(name => int.TryParse(name, out var id) ? id : 0)
            .Where(id => id > 0 && Fields(id) is { } fields && parents.Contains(int.Parse(fields[1])));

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
