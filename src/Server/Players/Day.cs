namespace Velquin.Server;

/// <summary>The part of a player that starts afresh at 00:00 UTC.</summary>
sealed class Day
{
    public DateTime Date { get; init; }

    /// <summary>Today's share of each statistic, and the counters by which prices rise, under the game's names for them.</summary>
    public Dictionary<string, int> Counters { get; init; } = [];
    public Dictionary<int, Mission> Quests { get; set; } = [];

    /// <summary>The quests still on offer, by the TID of the tavern or station.</summary>
    public Dictionary<int, List<int>> Offers { get; init; } = [];
    public HashSet<string> FriendsCollectedFrom { get; init; } = [];
    public HashSet<MiniGameType> RankedGames { get; init; } = [];
    public bool HasLoginBonus { get; set; }

    /// <summary>How much today's clears and escapes were worth, and the most that they may be: 0 until the first.</summary>
    public long DepartureWorth { get; set; }

    public long DepartureLimit { get; set; }

    public int Count(string counter) => Counters.GetValueOrDefault(counter);

    /// <returns>The new count.</returns>
    public int Add(string counter, int amount = 1) => Counters[counter] = Count(counter) + amount;
}
