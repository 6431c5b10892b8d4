using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>The backend in a second copy of this program, so that it can be killed.</summary>
sealed class ServerProcess : ChildProcess
{
    const string kVerb = "serve";

    /// <summary>How often the second copy tells how many requests it has answered.</summary>
    static readonly TimeSpan kCountEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>With --ready-players: enough for many paid hires.</summary>
    const int kReadyCash = 50_000;

    readonly Thread m_counts;
    readonly System.Collections.Concurrent.ConcurrentQueue<(long At, string Line)> m_log = [];
    long m_answered;
    int m_logLines;

    /// <param name="cores">Processors to keep it on, as taskset names them ("5,6,7"), as if it had a machine of its own.</param>
    /// <param name="urls">Where it listens; a free port by default.</param>
    /// <param name="limits">Whether it limits what one network address may do, as a shared server does.</param>
    /// <param name="readyPlayers">Whether new accounts begin past the tutorial, with cash to spend.</param>
    public ServerProcess(
        string dataFolder,
        string? database = null,
        string? redis = null,
        string? cores = null,
        string? urls = null,
        bool limits = false,
        bool readyPlayers = false
    )
        : base(
            new ProcessStartInfo(
                cores == null ? "dotnet" : "taskset",
                [
                    .. cores == null ? Array.Empty<string>() : ["--cpu-list", cores, "dotnet"],
                    typeof(ServerProcess).Assembly.Location,
                    "load",
                    kVerb,
                    dataFolder,
                    .. database == null ? Array.Empty<string>() : ["--database", database],
                    .. redis == null ? Array.Empty<string>() : ["--redis", redis],
                    .. urls == null ? Array.Empty<string>() : ["--urls", urls],
                    .. limits ? ["--limits"] : Array.Empty<string>(),
                    .. readyPlayers ? ["--ready-players"] : Array.Empty<string>(),
                ]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                // As ./run.sh serve runs a server: with the runtime's collector for servers.
                Environment = { ["DOTNET_gcServer"] = "1" },
            }
        )
    {
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == null)
                return;
            Interlocked.Increment(ref m_logLines);
            m_log.Enqueue((Stopwatch.GetTimestamp(), line.Data));
            Console.Error.WriteLine(line.Data);
        };
        Process.BeginErrorReadLine();
        Address = new Uri(Process.StandardOutput.ReadLine() ?? throw new DriverFault("The server did not start."));
        m_counts = new Thread(ReadCounts) { IsBackground = true, Name = "Answer counts" };
        m_counts.Start();
    }

    public Uri Address { get; }

    public int Id => Process.Id;

    public bool HasExited => Process.HasExited;

    /// <summary>The requests that it has answered, as it last said; a stopped process says nothing.</summary>
    public long Answered => Interlocked.Read(ref m_answered);

    /// <summary>The lines that it has logged.</summary>
    public int LogLines => Volatile.Read(ref m_logLines);

    /// <summary>What it has logged so far.</summary>
    public IEnumerable<string> Log => m_log.Select(entry => entry.Line);

    /// <summary>What it has logged so far, each line with when it came, as <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public IEnumerable<(long At, string Line)> TimedLog => m_log;

    /// <summary>SIGSTOP: it hangs, with its connections and transactions open, until <see cref="Continue"/>.</summary>
    public void Stop() => Signal("STOP");

    public void Continue() => Signal("CONT");

    /// <summary>What the second copy runs. It ends with its input, and so never outlives the first.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var database = new Option<string?>("--database");
        var redis = new Option<string?>("--redis");
        var urls = new Option<string?>("--urls");
        var limits = new Option<bool>("--limits");
        var readyPlayers = new Option<bool>("--ready-players");
        var command = new Command(kVerb) { folder, database, redis, urls, limits, readyPlayers };
        command.Hidden = true;
        command.SetAction(
            async (parsed, _) =>
            {
                var options = new BackendOptions
                {
                    DataFolder = parsed.GetRequiredValue(folder),
                    Database = parsed.GetValue(database),
                    Redis = parsed.GetValue(redis),
                    Log = Console.Error.WriteLine,
                    LimitsAccountsPerAddress = parsed.GetValue(limits),
                };
                if (parsed.GetValue(readyPlayers))
                    options = options with
                    {
                        StarterChapters = Velquin.Game.ChapterId.All,
                        StarterGift = [new(Velquin.Rules.TypeID.Cash, kReadyCash)],
                    };
                if (parsed.GetValue(urls) is { } given)
                    options = options with { Urls = given };
                await using var host = await BackendHost.StartAsync(options);
                Console.WriteLine(host.Address);
                using var ended = new CancellationTokenSource();
                var counting = Task.Run(async () =>
                {
                    using var timer = new PeriodicTimer(kCountEvery);
                    while (await timer.WaitForNextTickAsync(ended.Token))
                        Console.WriteLine(host.AnsweredRequests);
                });
                await Console.OpenStandardInput().CopyToAsync(Stream.Null);
                await ended.CancelAsync();
                try
                {
                    await counting;
                }
                catch (OperationCanceledException) { }
            }
        );
        return command;
    }

    void ReadCounts()
    {
        while (Process.StandardOutput.ReadLine() is { } line)
            if (long.TryParse(line, out var answered))
                Interlocked.Exchange(ref m_answered, answered);
    }

    void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", Process.Id.ToString()])!;
        kill.WaitForExit();
    }
}
