using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>PostgreSQL and Redis for one run, started by the project's script in a folder of their own.</summary>
sealed class LocalServices : IDisposable
{
    const string kScript = "tools/services.sh";

    readonly string m_script;
    readonly string m_folder;

    LocalServices(string script, string folder, Dictionary<string, string> reach)
    {
        (m_script, m_folder) = (script, folder);
        Postgres = reach["VELQUIN_POSTGRES"];
        Redis = reach["VELQUIN_REDIS"];
    }

    /// <summary>A connection string, with the rights to make tables.</summary>
    public string Postgres { get; }

    /// <summary>HOST:PORT.</summary>
    public string Redis { get; }

    /// <summary>PostgreSQL's first process and those that it started, as /proc lists them now.</summary>
    public IEnumerable<int> PostgresProcesses()
    {
        var first = int.Parse(File.ReadLines(Path.Combine(m_folder, "pg", "postmaster.pid")).First());
        return [first, .. ProcessorTime.ChildrenOf(first)];
    }

    /// <summary>
    /// The first processes of PostgreSQL, Redis and nginx, and those that they started, as /proc lists them now: none of
    /// one that is down.
    /// </summary>
    public IEnumerable<int> ServiceProcesses()
    {
        List<int> firsts = [];
        foreach (var file in new[] { Path.Combine("pg", "postmaster.pid"), "redis.pid", "nginx.pid" })
        {
            try
            {
                firsts.Add(int.Parse(File.ReadLines(Path.Combine(m_folder, file)).First()));
            }
            catch (Exception error) when (error is IOException or FormatException or InvalidOperationException)
            {
                // It is down, or is writing its file.
            }
        }
        return [.. firsts, .. ProcessorTime.ChildrenOf(firsts)];
    }

    public int RedisProcess => int.Parse(File.ReadAllText(Path.Combine(m_folder, "redis.pid")));

    public static LocalServices Start()
    {
        var script = Locate(kScript);
        var folder = Path.Combine(Path.GetTempPath(), $"velquin-services-{Guid.NewGuid():N}");
        var output = Run(script, "start", folder);
        var reach = output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return new LocalServices(script, folder, reach);
    }

    /// <summary>Stops "postgres" or "redis", as a fault; <see cref="Up"/> starts it again on the same port.</summary>
    public void Down(string service) => Run(m_script, "down", service, m_folder);

    public void Up(string service) => Run(m_script, "up", service, m_folder);

    /// <summary>Runs nginx, installed if missing, with this configuration; it stops with the others.</summary>
    /// <param name="configuration">Given the folder for its files.</param>
    public void StartProxy(Func<string, string> configuration)
    {
        File.WriteAllText(Path.Combine(m_folder, "nginx.conf"), configuration(m_folder));
        Up("nginx");
    }

    /// <summary>Stops all, and removes their folder.</summary>
    public void Dispose() => Run(m_script, "stop", m_folder);

    /// <summary>A file of the project's, found from where this program runs.</summary>
    public static string Locate(string file)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, file)))
                return Path.Combine(folder.FullName, file);
        throw new DriverFault($"There is no {file} above {AppContext.BaseDirectory}.");
    }

    static string Run(string script, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("bash", [script, .. arguments]) { RedirectStandardOutput = true }
        )!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new DriverFault($"{kScript} {string.Join(' ', arguments[..^1])} failed.");
    }
}
