using System.Security.Cryptography;
using System.Text;

namespace Velquin.Server;

/// <summary>One request of one player, inside its transaction. The rules change <see cref="Player"/>; <see cref="Save"/> stores it.</summary>
sealed class Call
{
    /// <summary>How far ahead of the server a client's clock may be.</summary>
    public static readonly TimeSpan kSkew = TimeSpan.FromSeconds(5);

    readonly string? m_storedState;
    readonly Dictionary<string, long> m_changedStatistics = [];
    readonly HashSet<string> m_looks;

    /// <summary>Loads the player, or makes a new one's state, and catches up with the time that has passed.</summary>
    public Call(World world, string playerId)
        : this(world, playerId, world.Accounts.ReadState(playerId)) { }

    /// <param name="storedState">The player's state as this transaction read it; null for a new player.</param>
    /// <param name="parsed">The stored state parsed already, for this call alone to change.</param>
    public Call(World world, string playerId, string? storedState, Player? parsed = null)
    {
        World = world;
        PlayerId = playerId;
        Now = world.Now;
        m_storedState = storedState;
        Player = parsed ?? (m_storedState == null ? new Player() : StoredJson.Read<Player>(m_storedState));
        Wallet = new Wallet(Player);
        m_looks = LooksOfCreatures();

        if (m_storedState == null)
            StarterKit.Give(this);
        Player.EndLoans(Now);
        Player.Mails.RemoveAll(mail => mail.ExpireTime < Now);
        if (Player.Today.Date < Now.Date)
            StartDay();
    }

    public World World { get; }
    public string PlayerId { get; }
    public DateTime Now { get; }
    public Player Player { get; }
    public Wallet Wallet { get; }
    public Arguments Args { get; init; } = new([]);
    public Uri? Origin { get; init; }

    /// <summary>The network address that the request came from, as <see cref="AddressStore"/> counts it; "" when unknown.</summary>
    public string Address { get; init; } = "";
    public List<Push> Pushes { get; } = [];

    /// <summary>Pushes to other players' sessions, which leave once the transaction has committed.</summary>
    public List<(string TokenHash, Push Push)> PushesToOthers { get; } = [];

    public TableSet Tables => World.Tables;
    public GameDefine Config => World.Config;
    public Random Random => World.Random;

    /// <summary>The row that the request names; a TID without one refuses it.</summary>
    public T Row<T>(string attribute)
        where T : class => Tables.Find<T>(Args.Int(attribute)) ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>Whether a client may honestly think that this time has come.</summary>
    public bool HasPassed(DateTime? time) => time == null || time <= Now + kSkew;

    public string Url(string path) => new Uri(Origin!, path).AbsoluteUri;

    /// <summary>An id that no other thing of any player has. It needs no randomness, so a seeded run repeats it.</summary>
    public string NewUid() =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes($"{PlayerId}/{++Player.UidsMade}"))[..16]).ToString();

    public void Push(string messageId, object body) => Pushes.Add(Json.Message(messageId, body));

    /// <summary>Tells another player, if they have a session, wherever they are connected.</summary>
    public void PushTo(string playerId, string messageId, object body)
    {
        if (World.Accounts.TokenHashOf(playerId) is { } tokenHash)
            PushesToOthers.Add((tokenHash, Json.Message(messageId, body)));
    }

    /// <summary>Adds to a statistic, for good and for today.</summary>
    public void Count(string statistic, int amount = 1)
    {
        Player.Today.Add(statistic, amount);
        SetStatistic(statistic, Player.Statistic(statistic) + amount);
    }

    public void SetStatistic(string statistic, long value)
    {
        if (Player.Statistic(statistic) != value)
            Player.Statistics[statistic] = m_changedStatistics[statistic] = value;
    }

    /// <summary>The player's state as <see cref="Save"/> stored it.</summary>
    public string? SavedState { get; private set; }

    /// <summary>
    /// Whether <see cref="Save"/> leaves the write of a changed state to the kept answer, which writes it with its charge
    /// (<see cref="AnswerStore.KeepsChargeWithState"/>).
    /// </summary>
    public bool LeavesState { get; init; }

    /// <summary>With <see cref="LeavesState"/>, the changed state that <see cref="Save"/> did not write; null when unchanged.</summary>
    public (string Json, bool IsStored)? LeftState { get; private set; }

    public void Save()
    {
        SetStatistic(Statistic.kRpEarned, Player.Statistic(Statistic.kRpEarned) + Wallet.RpEarned);
        if (m_changedStatistics.Count > 0)
        {
            Push(MessageId.kStatisticsChanged, m_changedStatistics);
            Missions.Advance(this);
        }
        var state = StoredJson.Write(Player);
        if (state != m_storedState && LeavesState)
            LeftState = (state, m_storedState != null);
        else if (state != m_storedState && !Ahead.Defer(() => WriteState(state)))
            WriteState(state);
        SavedState = state;
        // A portrait goes with the last creature that looks like it.
        foreach (var look in m_looks.Except(LooksOfCreatures()))
            World.Files.RemovePortrait(PlayerId, look);
    }

    void WriteState(string state) => World.Accounts.WriteState(PlayerId, state, isStored: m_storedState != null);

    HashSet<string> LooksOfCreatures() => [.. Player.Creatures.Select(creature => creature.DisplayID)];

    void StartDay()
    {
        var lastDay = Player.Today;
        Player.Today = new Day { Date = Now.Date };
        MiniGames.MailRankRewards(this, lastDay);
        Missions.Relist(this);
    }
}
