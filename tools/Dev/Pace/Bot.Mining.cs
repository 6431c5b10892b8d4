/*
 * Runs the mining of the current planet: fills vacant spots, sells ore, buys levels and empties
 * the stores through the blackhole. TakeTurn tries TryHire, then TryUseBlackhole, then
 * TryTendSpot, with one Budget for the turn, and each returns false without a tap when it finds
 * nothing to do. m_lastTended carries the round of the spots from one turn to the next.
 */
using DataModel;
using Velquin.Rules;

namespace Velquin.Dev;

// Hiring, selling and levelling up.
public sealed partial class Bot
{
    /// <summary>A store is worth a visit once it holds this much mining.</summary>
    const double kSecondsBetweenSales = 10;

    /// <summary>Then the other spots get their turn.</summary>
    const int kMostLevelsAtOnce = 8;

    /// <summary>
    /// An index into the current planet's spots. It outlives a change of planet, and the modulo in
    /// TryTendSpot keeps the search in range.
    /// </summary>
    int m_lastTended;

    static bool IsPanelOpen => Stage.Find<SpotInfoController>()!.IsOpenSpotInfo();

    static string NameOf(SpotContext spot) => $"SpotView_{Planet.SpotContexts.IndexOf(spot) + 1}";

    /// <summary>
    /// The capacity caps the threshold, or a small store could never reach it: at 3 ore a second
    /// and a capacity of 20, the spot is ready at 20, not 30.
    /// </summary>
    static bool IsWorthSelling(SpotContext spot) =>
        spot.HasMinedOre()
        && spot.GetMinedOreCount()
            >= Math.Min(spot.GetMiningCountPerSec() * kSecondsBetweenSales, Player.Inventory.Capacity);

    static bool CanRaiseBlackhole()
    {
        var level = DataService.Get<TeleporterData>(Player.SuperVendingMachineTID);
        // UpgradeItem lists amounts by position: the first is needed of BuildMaterial_1, the
        // second of the next id, and so on.
        return PlayerError.EnoughRp(level.UpgradeXP, silent: true)
            && level
                .UpgradeItem.Index()
                .All(need => Player.Inventory.GetItemCount(TypeID.BuildMaterial_1 + need.Index) >= need.Item);
    }

    bool TryHire(Budget budget)
    {
        if (Planet.SpotContexts.Find(spot => spot.Miner is null && budget.Allows(spot)) is not { } vacant)
            return false;
        Tap($"{NameOf(vacant)}/Hire");
        Tap($"UCPanelEmploy_{Budget.kOffer + 1}/Employ");
        game.Until(() => TopDialog is null, what: "the hire");
        game.Wait(kSecondsPerTap);
        return true;
    }

    /// <summary>Goes round the spots, to the next one that has ore to sell or a level to buy.</summary>
    bool TryTendSpot(Budget budget)
    {
        // With 5 spots and m_lastTended at 3, the order is 4, 0, 1, 2, 3, so the spot tended last
        // comes last.
        var spots = Planet.SpotContexts;
        var spot = Enumerable
            .Range(m_lastTended + 1, spots.Count)
            .Select(index => spots[index % spots.Count])
            .FirstOrDefault(spot => spot.Miner is not null && (IsWorthSelling(spot) || budget.Allows(spot)));
        if (spot is null)
            return false;

        // Set before the panel is checked, because the next line uses it to see whether the open
        // panel already shows this spot.
        m_lastTended = spots.IndexOf(spot);
        if (!IsPanelOpen || !Stage.Find<PlanetController>()!.spotControllers[m_lastTended].view!.spotToggle.Value)
            Tap($"{NameOf(spot)}/Open");
        if (spot.HasMinedOre())
            Tap("Sell");
        // A Budget fixes the gold and income when it is made, so each level needs a new one; the
        // one passed in would still count gold already spent.
        for (var taps = 0; taps < kMostLevelsAtOnce && new Budget(Player).Allows(spot); taps++)
            Tap("LevelUp");
        return true;
    }

    bool TryUseBlackhole(Budget budget)
    {
        var stored = Player
            .CurrentGalaxy.GetOpenedPlanets()
            .SelectMany(planet => planet.SpotContexts)
            .Sum(spot => (double)spot.GetMinedOreSellPrice());
        // The stores of the galaxy's opened planets must together exceed 20 seconds of this
        // planet's income: at 50 gold a second, more than 1000.
        if (stored <= budget.Income * 2 * kSecondsBetweenSales || !DlgBlackholeInfo.IsAvailable())
            return false;
        ClosePanel();
        Tap("Blackhole");
        Tap("SellAll");
        if (CanRaiseBlackhole())
        {
            Tap("LevelUpBlackhole");
            Tap("Normal");
        }
        CloseDialog();
        return true;
    }

    void ClosePanel()
    {
        if (IsPanelOpen)
            Tap("ClosePanel");
    }
}
