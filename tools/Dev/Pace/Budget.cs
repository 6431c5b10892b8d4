using DataModel;

namespace Velquin.Dev;

/// <summary>
/// What is worth buying at one moment. Each spot has one purchase, its miner or that miner's next level, which is
/// judged by the seconds it takes to pay for itself.
/// </summary>
sealed class Budget
{
    /// <summary>The index of the stronger of the two miners on offer for gold.</summary>
    public const int kOffer = UCPanelEmploy.kCookieOffer - 1;

    /// <summary>Nobody empties every store more often, so a miner who fills it sooner gains nothing.</summary>
    const double kSecondsPerRound = 10;

    /// <summary>A step of the ship that is this near is saved up for.</summary>
    const double kSavingSeconds = 30;

    /// <summary>A purchase this much worse than the best is still made.</summary>
    const double kTolerance = 1.5;

    /// <summary>The share of the purse that is spent without a thought.</summary>
    const double kSmallChange = 0.02;

    readonly PlanetContext m_planet;
    readonly SpaceshipAssemblyStep m_step;
    readonly double m_gold;
    readonly double m_mostOrePerSecond;

    public Budget(PlayerData player)
    {
        m_planet = player.CurrentPlanet;
        m_step = m_planet.GetCurrentAssemblyStep();
        m_gold = (double)player.GameMoney;
        m_mostOrePerSecond = player.Inventory.Capacity / kSecondsPerRound;
        Income = m_planet.SpotContexts.Sum(spot => IncomeAt(spot, spot.Miner?.Power ?? 0));
    }

    /// <summary>The planet's gold a second.</summary>
    public double Income { get; }

    GoalKind? OpenGoal => m_step.Goal is { } goal && !goal.IsComplete() ? goal : null;

    bool IsSavingForStep =>
        m_step.GetState() == SpaceshipAssemblyStep.State.GoalComplete
        && (double)StepPrice(m_planet) - m_gold < Income * kSavingSeconds;

    /// <summary>How long the rest of the ship takes to earn at the present income.</summary>
    double SecondsToLaunch
    {
        get
        {
            var paid = m_planet.CurrentAssemblyStep + (m_step.StartTime is null ? 0 : 1);
            var owed = Enumerable
                .Range(paid + 1, PlanetContext.kAssemblyStepCount - paid)
                .Sum(step => (double)PlayerFormula.GetSpaceShipPrice(m_planet.Row.SpaceshipPrice, step));
            return (owed - m_gold) / Income;
        }
    }

    public static BigInteger StepPrice(PlanetContext planet) =>
        PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, planet.CurrentAssemblyStep + 1);

    /// <summary>Whether to make this spot's purchase now.</summary>
    public bool Allows(SpotContext spot)
    {
        var price = Price(spot);
        if (price > m_gold)
            return false;
        if (price == 0 || ServesGoal(spot))
            return true;
        if (IsSavingForStep || Gain(spot) == 0)
            return false;
        return price <= m_gold * kSmallChange
            || Payback(spot) <= Math.Min(SecondsToLaunch, kTolerance * m_planet.SpotContexts.Min(Payback));
    }

    static double Price(SpotContext spot) =>
        (double)(
            spot.Miner is null
                ? PlayerFormula.CalcEmployPrice(spot, spot.FindEmployableMiner()[kOffer])
                : PlayerFormula.CalcMinerLevelUpCost(spot, 1)
        );

    static bool Yields(SpotContext spot, int oreTid) => spot.MinedOres.Exists(ore => ore.TID == oreTid);

    bool ServesGoal(SpotContext spot) =>
        OpenGoal switch
        {
            GoalKindMinerUp or GoalKindPlanetSum => Price(spot) <= kTolerance * m_planet.SpotContexts.Min(Price),
            GoalKindGetOre goal => Yields(spot, goal.OreTid)
                && !m_planet.SpotContexts.Exists(other => other.Miner is not null && Yields(other, goal.OreTid)),
            _ => false,
        };

    double Payback(SpotContext spot) => Price(spot) / Gain(spot);

    double Gain(SpotContext spot) =>
        spot.Miner is { } miner
            ? IncomeAt(spot, miner.Power + miner.GetBodyTableData().PowerAdd.Max) - IncomeAt(spot, miner.Power)
            : IncomeAt(spot, spot.FindEmployableMiner()[kOffer].Power);

    double IncomeAt(SpotContext spot, int power)
    {
        var ores = spot.Row.AppearOres;
        var meanPrice =
            ores.Items.Sum(ore => ore.Probability * (double)DataService.Get<OreData>(ore.ItemID).Price)
            / ores.TotalProb;
        return Math.Min(power / spot.Row.Hp, m_mostOrePerSecond) * meanPrice;
    }
}
