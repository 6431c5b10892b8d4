namespace Velquin.Game;

/// <summary>The player's state on one planet: its mining spots and the assembly of the ship that leaves it.</summary>
public sealed partial class PlanetContext() : DataContext<PlanetData>
{
    public PlanetContext(int tid)
        : this()
    {
        TID = tid;
        SpotContexts = [.. Row.SpotTIDs.Select(spotTid => new SpotContext(tid, spotTid))];
        InitializeAssemblySteps();
    }

    public int Level { get; private set; } = 1;
    public List<SpotContext> SpotContexts { get; private set; } = [];

    string WelcomeTextKey => $"PlanetContext.WelcomText.{TID}";

    public void Reset()
    {
        Level = 1;
        InitializeAssemblySteps();
        foreach (var spot in SpotContexts)
            spot.Reset();
    }

    public MinerContext[] GetEmployedMiners() => [.. SpotContexts.Select(spot => spot.Miner).OfType<MinerContext>()];

    public int GetTotalSpotsMinersLevel() => GetEmployedMiners().Sum(miner => miner.Level);

    public bool IsSpotOpenAll() => SpotContexts.All(spot => spot.Miner is not null);

    /// <summary>How many spots have a full store.</summary>
    public int GetFullOreContexts() =>
        SpotContexts.Count(spot => spot.GetSpotState(App.Player.Inventory) == SpotState.InventoryFull);

    public DateTime GetMinSpotFullTime() =>
        SpotContexts.Select(spot => spot.WorkCompleteTime).DefaultIfEmpty(DateTime.MaxValue).Min();

    /// <summary>The TID of every ore that the planet yields, each once.</summary>
    public int[] AppearOres() =>
        [.. SpotContexts.SelectMany(spot => spot.Row.AppearOres.Items).Select(ore => ore.ItemID).Distinct()];

    public bool IsShownWelcomeText() => Cookie.GetInt(WelcomeTextKey, 0) == 1;

    /// <summary>Behind the frame, which is the one that shows the planet: a crash before the file is written only shows the
    /// welcome again.</summary>
    public void SaveShownWelcomeText()
    {
        Cookie.SetInt(WelcomeTextKey, 1);
        Cookie.SaveBehind();
    }
}
