namespace Velquin.Server;

/// <summary>What all requests to one backend share. The stores and <see cref="Random"/> are for use inside a transaction.</summary>
sealed class World
{
    public World(BackendOptions options)
    {
        Options = options;
        ResourcesFolder = options.ResourcesFolder ?? ResourceFolder.Locate();
        Tables = TableSet.LoadFolder(ResourcesFolder);
        Config = GameDefine.Read(ResourcesFolder)
            ?? throw new BackendStartException($"There are no game tables in {ResourcesFolder}.");
        Settings = BackendSettings.Load(SettingsPath, Tables);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();

        Database = Database.Open(options.DataFolder);
        Accounts = new AccountStore(Database);
        Friends = new FriendStore(Database);
        Scores = new ScoreStore(Database);
        Files = new FileStore(Database);
        Answers = new AnswerStore(Database);
        Addresses = new AddressStore(Database);
    }

    public BackendOptions Options { get; }
    public string ResourcesFolder { get; }
    public TableSet Tables { get; }
    public GameDefine Config { get; }
    public BackendSettings Settings { get; set; }
    public string SettingsPath => Path.Combine(Options.DataFolder, BackendSettings.kFileName);
    public Random Random { get; }

    public Database Database { get; }
    public AccountStore Accounts { get; }
    public FriendStore Friends { get; }
    public ScoreStore Scores { get; }
    public FileStore Files { get; }
    public AnswerStore Answers { get; }
    public AddressStore Addresses { get; }

    /// <summary>In whole milliseconds, as times are stored.</summary>
    public DateTime Now => DateTime.UnixEpoch.AddMilliseconds(Options.Time.GetUtcNow().ToUnixTimeMilliseconds());
}
