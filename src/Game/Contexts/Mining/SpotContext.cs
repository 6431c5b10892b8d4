using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>One mining spot of a planet: its miner, the offers for hiring one, and its store of ore.</summary>
public sealed partial class SpotContext() : DataContext<SpotData>
{
    public const int kMaxAppearOreType = 3;
    const int kMinerNameCount = 100;

    // Saved, so that restarting the game does not draw new offers.
    [JsonProperty("Candidates")]
    MinerContext[]? m_candidates;

    public SpotContext(int planetTID, int tid)
        : this()
    {
        PlanetTID = planetTID;
        TID = tid;
        Reset();
    }

    public int PlanetTID { get; private set; }
    public bool IsFreeSpot { get; private set; }
    public MinerContext? Miner { get; private set; }

    /// <summary>The store: one entry for each kind of ore that the spot yields.</summary>
    public List<CountableItem> MinedOres { get; private set; } = [];

    /// <summary>When the store will be full.</summary>
    public DateTime WorkCompleteTime { get; private set; } = DateTime.MaxValue;

    /// <summary>The time from which mining is counted.</summary>
    public DateTime LatestUpdateTime { get; private set; } = DateTime.MinValue;

    public TreasureBoxType SpawningTreasureBox { get; private set; }

    /// <summary>Empties the spot for a new visit of its galaxy. The hire offers stay.</summary>
    public void Reset()
    {
        Miner = null;
        WorkCompleteTime = DateTime.MaxValue;
        SpawningTreasureBox = TreasureBoxType.None;
        LatestUpdateTime = DateTime.MinValue;
        IsFreeSpot = Row.EmployPrice <= 0;

        var ores = Row.AppearOres.Items;
        MinedOres = [.. ores.Take(kMaxAppearOreType).Select(ore => new CountableItem(ore.ItemID, 0))];
        if (ores.Length > kMaxAppearOreType)
            Lw.Warning("The spot is set to yield more than 3 kinds of ore. ({0})", GetName());
    }

    public void SetTreasureBox(TreasureBoxType bodyType) => SpawningTreasureBox = bodyType;

    public SpotState GetSpotState(PlayerInventory inventory)
    {
        if (Miner is not null)
            return GetMinedOreCount() < inventory.Capacity ? SpotState.MinerWorking : SpotState.InventoryFull;

        var player = App.Player;
        var canPay = IsFreeSpot || player.GameMoney >= Row.EmployPrice || player.Cash >= GameDefine.kMinerCookiePrice;
        return canPay ? SpotState.EnableContract : SpotState.NotEnoughResourceForOpen;
    }

    /// <summary>The hire offers: drawn once and kept until one is contracted.</summary>
    public MinerContext[] FindEmployableMiner() => m_candidates ??= DrawCandidates();

    public bool ContractMiner(MinerContext context)
    {
        if (Miner is not null)
            return false;

        Miner = context;
        PerkManager.AddAbilities(PerkOwnerType.Miner, Miner.Abilities);
        if (PerkManager.HasAbility<AbilityKindAddStartLevel>())
            Miner.LevelUp(PerkManager.GetTotalValue<AbilityKindAddStartLevel>());

        LatestUpdateTime = Clock.UtcNow;
        UpdateMiningCompleteTime();
        m_candidates = null;
        return true;
    }

    /// <summary>Buys miner levels with game money. False, and no message, when that is not possible.</summary>
    public bool BuyMinerLevelUp(int amount)
    {
        if (Miner is null)
            return false;

        var cost = PlayerFormula.CalcMinerLevelUpCost(this, amount);
        var player = App.Player;
        if (!PlayerError.EnoughGameMoney(cost, true))
            return false;

        Miner.LevelUp(amount);
        player.UpdateGameMoney(this, player.GameMoney - cost);
        player.TryUpdateClientStatistics(SingleStatisticsKey.MAX_MINER_LEVEL, Miner.Level);
        player.TryUpdateClientStatistics(SingleStatisticsKey.MAX_DPS, Miner.Power);
        UpdateMiningCompleteTime();
        SendEvent(EventID.SPOT_MINER_LEVEL_UP);
        return true;
    }

    MinerContext[] DrawCandidates()
    {
        var nameNumbers = Enumerable.Range(1, kMinerNameCount).ToList();
        nameNumbers.Shuffle(Rng.Source);

        List<int> wornParts = [];
        List<MinerContext> offers = [];
        foreach (var (rarity, nameNumber) in Row.EmployRankRef.Zip(nameNumbers))
        {
            var offer = MinerContext.CreateRandom(rarity, nameNumber, wornParts);
            wornParts.AddRange(offer.PartTIDs);
            offers.Add(offer);
        }

        return [.. offers];
    }
}
