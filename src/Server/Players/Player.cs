namespace Velquin.Server;

/// <summary>
/// All that the server owns of one player, stored as one JSON document. The records in it that the game also knows
/// have the game's member names, and are sent as they are.
/// </summary>
sealed class Player
{
    public Dictionary<CurrencyCode, long> Currencies { get; init; } =
        new()
        {
            [CurrencyCode.CK] = 0,
            [CurrencyCode.RP] = 0,
            [CurrencyCode.MD] = 0,
        };
    public Dictionary<int, int> Items { get; init; } = [];
    public Dictionary<string, long> Statistics { get; init; } = [];
    public Day Today { get; set; } = new();

    public Avatar Avatar { get; init; } = new();
    public Dictionary<int, Ship> Ships { get; init; } = [];
    public List<LabSlot> LabSlots { get; init; } = [];
    public List<Building> Buildings { get; init; } = [];
    public List<Quest> Quests { get; init; } = [];

    public List<Creature> Creatures { get; init; } = [];
    public int CreaturesMade { get; set; }
    public bool HadFreeCreature { get; set; }
    public Fusion? LastFusion { get; set; }

    public int Candies { get; set; }
    public int BlackHoleLevel { get; set; }
    public DateTime? BlackHoleReadyTime { get; set; }

    /// <summary>When the player last left a galaxy with points, or began to play: the visit since then began there.</summary>
    public DateTime? LastDeparture { get; set; }

    /// <summary>The assembly time that cookies have cut short since <see cref="LastDeparture"/>, in seconds.</summary>
    public long AssemblySecondsBought { get; set; }

    /// <summary>The finish time, as the client sent it, of the last assembly step paid for.</summary>
    public long? LastAssemblyBought { get; set; }

    public List<GSMailInfo> Mails { get; init; } = [];
    public int LoginBonusesClaimed { get; set; }
    public Dictionary<int, Mission> Achievements { get; set; } = [];
    public HashSet<int> ClaimedAchievements { get; init; } = [];
    public List<MiniGamePlay> MiniGamePlays { get; init; } = [];

    /// <summary>When each finished chapter was reported.</summary>
    public Dictionary<int, long> TutorialChapters { get; init; } = [];
    public Dictionary<string, DateTime> RateLimits { get; init; } = [];
    public long UidsMade { get; set; }

    public long Statistic(string name) => Statistics.GetValueOrDefault(name);

    public Creature GetCreature(string uid) =>
        Creatures.Find(creature => creature.UID == uid) ?? throw new Refusal(ErrorCode.NotFound);

    public Building GetBuilding(string uid) =>
        Buildings.Find(building => building.UID == uid) ?? throw new Refusal(ErrorCode.NotFound);

    public Quest GetQuest(string uid) =>
        Quests.Find(quest => quest.UID == uid) ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>Sends home the friends' avatars whose time is up.</summary>
    public void EndLoans(DateTime now)
    {
        foreach (var building in Buildings.Where(building => building.FriendAvatar?.CoolTime <= now))
            building.FriendAvatar = null;
    }
}
