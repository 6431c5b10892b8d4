using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using Velquin.Rules;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// Runs the real game against a real server, without a window, on a clock and a seed of its own. It waits for whatever
/// is in flight between frames, so a run repeats. An exception, an error or a missing asset ends it in a
/// <see cref="DriverFault"/>. The game's state is static: one driver runs at a time.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const double kPatienceSeconds = 60;

    static readonly TimeSpan kFrame = TimeSpan.FromSeconds(Time.kFixedStep);
    static readonly TimeSpan kLongestRequest = TimeSpan.FromSeconds(60);

    static readonly BundleItem[] kRiches =
    [
        new(TypeID.Cash, 50_000),
        new(TypeID.RP, 5_000_000),
        new(TypeID.Medal, 50_000),
        new(TypeID.QuestRefreshTicket, 20),
        new(TypeID.BoutiqueTicket, 20),
        .. Enumerable
            .Range(TypeID.LabMaterial_1, 4)
            .Concat(Enumerable.Range(TypeID.BuildMaterial_1, 4))
            .Select(tid => new BundleItem(tid, 900)),
    ];

    readonly DriverOptions m_options;
    readonly BackendHost? m_backend;
    readonly SharedClock? m_sharedClock;
    readonly DriverServer? m_apart;
    int m_launches;

    public Driver(DriverOptions? options = null)
    {
        m_options = options ?? new DriverOptions();
        if (m_options.ServerApart && m_options.Backend != DriverOptions.AsIs)
            throw new InvalidOperationException("A server apart takes no adjustments.");
        DataFolder = m_options.DataFolder ?? Directory.CreateTempSubdirectory("velquin-").FullName;
        Clock = new FakeTimeProvider(m_options.StartTime);
        EngineLog.Sink = Log.Write;
        if (m_options is { Server: null, ServerApart: true })
        {
            var clock = Path.Combine(DataFolder, "clock");
            m_sharedClock = SharedClock.Create(clock, Clock.GetUtcNow());
            m_apart = new DriverServer(Path.Combine(DataFolder, "server"), clock, m_options, text =>
                Log.Write(Severity.Error, $"Server: {text}")
            );
        }
        else if (m_options.Server is null)
            m_backend = Task.Run(StartBackend).GetAwaiter().GetResult();
        Launch();
    }

    /// <summary>Once what was in flight has settled, just before the frame's step.</summary>
    public event Action? FrameStarting;

    public event Action? FramePlayed;

    public string DataFolder { get; }

    /// <summary>Shared by the game and the driver's server.</summary>
    public FakeTimeProvider Clock { get; }
    public FaultLog Log { get; } = new();
    public Uri ServerAddress => m_options.Server ?? m_apart?.Address ?? m_backend!.Address;

    /// <summary>The driver's own server when it runs in this process, for setting a scene.</summary>
    public BackendHost Backend =>
        m_backend
        ?? throw new InvalidOperationException("The driver's server is another's or in a process of its own.");

    /// <summary>The addresses that the game has handed to the system.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether the system would open them; false as for a system with no browser.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public void Frame()
    {
        SettleBackground();
        FrameStarting?.Invoke();
        Advance(kFrame);
        Stage.Step();
        Log.ThrowIfFaulty();
        FramePlayed?.Invoke();
    }

    public void Wait(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / Time.kFixedStep - 1e-6); frames > 0; frames--)
            Frame();
    }

    /// <summary>Plays frames until the condition holds; false when it still does not after that much game time.</summary>
    public bool TryUntil(Func<bool> condition, double seconds)
    {
        for (var waited = 0.0; !condition(); waited += Time.kFixedStep)
        {
            if (waited >= seconds)
                return false;
            Frame();
        }
        return true;
    }

    public void Until(
        Func<bool> condition,
        double seconds = kPatienceSeconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryUntil(condition, seconds))
            throw new DriverFault($"Waited {seconds} s in vain for {what}. On the screen:\n{Dump()}");
    }

    /// <summary>Plays frames until the promise settles, and throws its error if it is rejected.</summary>
    public void Await(IPromise promise)
    {
        Until(() => promise.State != PromiseState.Pending, what: "a promise");
        if (promise.Error is { } error)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
    }

    /// <inheritdoc cref="Await(IPromise)"/>
    public T Await<T>(IPromise<T> promise)
    {
        Await((IPromise)promise);
        return promise.Value;
    }

    /// <summary>Minimises the window for that long.</summary>
    public void Pause(double seconds)
    {
        Application.SetPaused(true);
        SettleBackground();
        Advance(TimeSpan.FromSeconds(seconds));
        Application.SetPaused(false);
        Frame();
    }

    /// <summary>Closes the window, lets that much time pass, and opens the game again.</summary>
    public void Away(double seconds)
    {
        if (!Application.IsQuitting)
            Application.RequestClose();
        Until(() => Application.IsQuitting, what: "the game to quit");
        Shutdown();
        Advance(TimeSpan.FromSeconds(seconds));
        Launch();
    }

    public void Dispose()
    {
        try
        {
            Shutdown();
        }
        finally
        {
            Statics.Reset();
            m_backend?.Dispose();
            m_apart?.Dispose();
            m_sharedClock?.Dispose();
            if (m_options.DataFolder is null)
                Directory.Delete(DataFolder, recursive: true);
        }
    }

    /// <summary>On the driver's own server, wherever it runs.</summary>
    internal void ExcuseVisit(string playerId)
    {
        if (m_apart is { } apart)
            apart.ExcuseVisit(playerId);
        else
            Task.Run(() => Backend.ExcuseVisitAsync(playerId)).Wait();
    }

    /// <summary>A server apart reads the time that the driver has set last.</summary>
    void Advance(TimeSpan span)
    {
        Clock.Advance(span);
        m_sharedClock?.Set(Clock.GetUtcNow());
    }

    static void SettleBackground()
    {
        if (!BackgroundWork.WaitUntilIdle(kLongestRequest))
            throw new DriverFault($"A request has been in flight for {kLongestRequest.TotalSeconds} s of real time.");
    }

    Task<BackendHost> StartBackend() =>
        BackendHost.StartAsync(
            m_options.Backend(
                ServerOptions(m_options, Path.Combine(DataFolder, "server"), Clock, text =>
                    Log.Write(Severity.Error, $"Server: {text}")
                )
            )
        );

    /// <summary>The driver's own server, in its process or in one of its own.</summary>
    internal static BackendOptions ServerOptions(
        DriverOptions options,
        string folder,
        TimeProvider time,
        Action<string> log
    ) =>
        new()
        {
            DataFolder = folder,
            Time = time,
            Seed = options.Seed,
            ComputerPlayers = true,
            StarterGift = options.Rich ? kRiches : [],
            StarterChapters = options.Tutorial ? [] : ChapterId.All,
            Log = log,
        };

    void Launch()
    {
        Application.Start(
            new HostOptions
            {
                DataFolder = DataFolder,
                ResourceFolder = ResourceFolder.Locate(),
                Assemblies = [.. new[] { Assembly.Load("Velquin.Game"), m_options.Templates }.OfType<Assembly>()],
                ServerAddress = Task.FromResult(ServerAddress),
                Clock = Clock,
                Seed = HashSeed(m_options.Seed, m_launches++),
                SystemLanguage = m_options.Language switch
                {
                    Localization.kKorean => "ko",
                    Localization.kJapanese => "ja",
                    _ => "en",
                },
                OpenUrl = address =>
                {
                    OpenedUrls.Add(address);
                    return CanOpenUrls;
                },
            }
        );
        if (m_options.Scene is { } scene)
            Stage.LoadScene(scene);
        Frame();
    }

    /// <summary>Each launch draws other numbers, as it would for a player.</summary>
    static int HashSeed(int seed, int launch) => unchecked(seed * 7919 + launch);

    void Shutdown()
    {
        Application.Shutdown();
        SettleBackground();
        Log.ThrowIfFaulty();
    }
}
