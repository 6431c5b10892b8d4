namespace Velquin.Game;

// Mining is computed, not simulated: whenever the spot is asked, it turns the time since it was last asked into ore.
public sealed partial class SpotContext
{
    const double kMinTickMilliseconds = 100;

    /// <summary>Up to this many ores are drawn one by one; more are shared out by weight.</summary>
    const int kMaxDrawnOres = 10;

    static int Capacity => App.Player.Inventory.Capacity;

    /// <summary>The largest single store entry over all the player's planets.</summary>
    public static int GetOresMaxCount() =>
        App
            .Player.PlanetMap.Values.SelectMany(planet => planet.SpotContexts)
            .SelectMany(spot => spot.MinedOres)
            .Select(ore => ore.Count)
            .DefaultIfEmpty()
            .Max();

    public int GetMinedOreCount()
    {
        // Asked several times a frame for every spot, so it sums without making an enumerator.
        var count = 0;
        foreach (var ore in MinedOres)
            count += ore.Count;
        return Math.Min(count, Capacity);
    }

    public bool HasMinedOre() => MinedOres.Exists(ore => ore.Count > 0);

    public float GetMiningCountPerSec()
    {
        var baseRate = (Miner?.Power ?? 0) / Row.Hp;
        return baseRate + baseRate * PerkManager.GetTotalValue<AbilityKindAddOreRate>() / 100f;
    }

    public float GetMiningProgress() =>
        Miner is { Power: > 0 } ? Math.Clamp((float)GetMinedOreCount() / Capacity, 0, 1) : 0;

    public float GetRemainSeconds() => ((float)Capacity - GetMinedOreCount()) / GetMiningCountPerSec();

    public void AddMinedOre(int oreTid, int count) => FindOre(oreTid)?.Count += count;

    /// <summary>The mining tick. Returns the number of ores in the store.</summary>
    public int UpdateMiningStatus()
    {
        if (Miner is null)
            return 0;

        var stored = GetMinedOreCount();
        var capacity = Capacity;
        if (stored >= capacity)
        {
            // Time spent full is not mined later.
            LatestUpdateTime = Clock.UtcNow;
            return capacity;
        }

        var elapsed = (Clock.UtcNow - LatestUpdateTime).TotalMilliseconds;
        if (elapsed <= kMinTickMilliseconds)
            return stored;

        var due = MathF.Floor(GetMiningCountPerSec() * (float)elapsed * 0.001f);
        if (due < 1)
            return stored;

        // Capped while still a real number: after a long absence it no longer fits an integer.
        var mined = (int)Math.Min((double)due, capacity - stored);
        LatestUpdateTime = Clock.UtcNow;
        Distribute(mined);

        stored += mined;
        if (stored >= capacity)
            SendEvent(EventID.SPOT_ORE_FULL);
        return stored;
    }

    public void UpdateMiningCompleteTime()
    {
        if (Miner is not { Power: > 0 })
        {
            WorkCompleteTime = DateTime.MaxValue;
            return;
        }

        // Counted from the last ore: from now, the countdown would stand still until the next one.
        var from = LatestUpdateTime;
        var seconds = GetRemainSeconds();
        // A weak miner on a hard spot may need longer than the calendar lasts.
        WorkCompleteTime =
            seconds < (DateTime.MaxValue - from).TotalSeconds ? from.AddSeconds(seconds) : DateTime.MaxValue;
        SendEvent(EventID.SPOT_UPDATED_WORK_COMPLETE_DATE);
    }

    public void UpdateMiningCompleteUtcDate() => UpdateMiningCompleteTime();

    public BigInteger GetMinedOreSellPrice()
    {
        BigInteger price = 0;
        foreach (var ore in MinedOres)
            price += DataService.Get<OreData>(ore.TID).Price * ore.Count;
        return price + price * PerkManager.GetTotalValue<AbilityKindAddSellPrice>() / 100;
    }

    /// <summary>Sells the store. The sale counts for the goal of the planet the player is on, wherever the spot lies.</summary>
    public void SellMinedOreAll()
    {
        var player = App.Player;
        var planet = player.CurrentPlanet;
        if (planet.GetCurrentAssemblyStep().Goal is GoalKindGetOre goal && FindOre(goal.OreTid) is { } wanted)
            planet.TryAddAssemblyStepGoalValue(nameof(GoalKindGetOre), wanted.Count);

        player.UpdateGameMoney(this, player.GameMoney + GetMinedOreSellPrice());
        LatestUpdateTime = Clock.UtcNow;
        foreach (var ore in MinedOres)
            ore.Count = 0;

        UpdateMiningStatus();
        UpdateMiningCompleteTime();
    }

    CountableItem? FindOre(int oreTid) => MinedOres.Find(ore => ore.TID == oreTid);

    void Distribute(int count)
    {
        var ores = Row.AppearOres;
        if (count > kMaxDrawnOres)
        {
            foreach (var ore in ores.Items)
                AddMinedOre(ore.ItemID, (int)MathF.Floor(count * ((float)ore.Probability / ores.TotalProb)));
            return;
        }

        for (var i = 0; i < count; i++)
        {
            if (ores.RandomPick(Rng.Source) is { } ore)
                AddMinedOre(ore.ItemID, 1);
        }
    }
}
