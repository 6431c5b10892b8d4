namespace Velquin.Server;

/// <summary>What all requests to one backend share. The stores and <see cref="Random"/> are for use inside a transaction.</summary>
sealed class World
{
    readonly ThreadLocal<Random> m_random;

    public World(BackendOptions options)
    {
        Options = options;
        ResourcesFolder = options.ResourcesFolder ?? ResourceFolder.Locate();
        Tables = TableSet.LoadFolder(ResourcesFolder);
        Config = GameDefine.Read(ResourcesFolder)
            ?? throw new BackendStartException($"There are no game tables in {ResourcesFolder}.");
        Settings = BackendSettings.Load(SettingsPath, Tables);
        NameKeys.Load();
        // Transactions may run on several threads at once. The first thread draws from the seed itself.
        var seeds = new Random(options.Seed ?? 0);
        var threads = 0;
        m_random = new ThreadLocal<Random>(() =>
        {
            if (options.Seed is not { } seed)
                return new Random();
            lock (seeds)
                return new Random(threads++ == 0 ? seed : seeds.Next());
        });

        Database = Database.Open(options);
        // The thread that writes on SQLite draws first, from the seed itself, whichever thread reads before it.
        if (options.Seed != null)
            Database.TransactAsync(() => Random).GetAwaiter().GetResult();
        Accounts = new AccountStore(Database);
        Friends = new FriendStore(Database);
        Scores = new ScoreStore(Database);
        Files = new FileStore(Database);
        Answers = new AnswerStore(Database);
        Addresses = new AddressStore(Database);
        SharedSettings = new SettingsStore(Database);
    }

    public BackendOptions Options { get; }
    public string ResourcesFolder { get; }
    public TableSet Tables { get; }
    public GameDefine Config { get; }
    public BackendSettings Settings { get; set; }
    public string SettingsPath => Path.Combine(Options.DataFolder, BackendSettings.kFileName);

    /// <summary>
    /// This thread's. A seeded backend on SQLite, which runs all work on one thread, repeats its draws: there a draw
    /// stops work that runs ahead of its transaction on another thread.
    /// </summary>
    public Random Random
    {
        get
        {
            if (Options.Seed != null)
                Ahead.Stop();
            return m_random.Value!;
        }
    }

    public Database Database { get; }
    public AccountStore Accounts { get; }
    public FriendStore Friends { get; }
    public ScoreStore Scores { get; }
    public FileStore Files { get; }
    public AnswerStore Answers { get; }
    public AddressStore Addresses { get; }
    public SettingsStore SharedSettings { get; }

    /// <summary>In whole milliseconds, as times are stored.</summary>
    public DateTime Now => DateTime.UnixEpoch.AddMilliseconds(Options.Time.GetUtcNow().ToUnixTimeMilliseconds());
}
