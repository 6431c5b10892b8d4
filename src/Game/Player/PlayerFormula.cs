/*
 * Gathers the inputs that Formulas needs, such as table rows, levels, perk totals and the clock,
 * and passes them on, so callers need not collect them. Results follow the state at the moment of
 * the call. Methods that take an optional galaxy fall back on that of App.Player. TryPartsLevelUp
 * differs from the rest in that it changes the object it is given.
 */
namespace Velquin.Game;

/// <summary>The economy's <see cref="Formulas"/>, fed from the current player and the abilities in force.</summary>
public static class PlayerFormula
{
    public static BigInteger GetSpaceShipPrice(BigInteger cost, int step) => Formulas.GetSpaceShipPrice(cost, step);

    /// <summary>
    /// A free spot costs 0 whatever the miner's price factor is.
    /// </summary>
    public static BigInteger CalcEmployPrice(SpotContext spot, MinerContext miner) =>
        spot.IsFreeSpot ? 0 : Formulas.CalcEmployPrice(spot.Row.EmployPrice, miner.GetEmployPriceK());

    /// <summary>
    /// Prices amount levels counted from the miner's present level, with the perk total for level
    /// prices applied. A spot without a miner gives 0.
    /// </summary>
    public static BigInteger CalcMinerLevelUpCost(SpotContext spot, int amount) =>
        spot.Miner is { } miner
            ? Formulas.CalcMinerLevelUpCost(
                spot.Row.EmployLevelUpK,
                miner.Level,
                amount,
                PerkManager.GetTotalValue<AbilityKindSubLevelPrice>()
            )
            : 0;

    /// <summary>Cookies to finish a wait now.</summary>
    public static int GetRedueceTimeCash(DateTime targetTime, int minValue) =>
        Formulas.GetRedueceTimeCash(targetTime, Clock.UtcNow, minValue);

    /// <summary>
    /// The galaxy may be chosen, but the planet is the player's current one in either case.
    /// </summary>
    public static int GetEscapeExplorationPoint(GalaxyContext? contextGalaxy = null) =>
        Formulas.GetEscapeExplorationPoint(
            (contextGalaxy ?? App.Player.CurrentGalaxy).Row,
            App.Player.CurrentPlanetTID,
            DataService.Tables
        );

    public static long GetExplorationResultBasePoint(GalaxyContext? contextGalaxy = null) =>
        (contextGalaxy ?? App.Player.CurrentGalaxy).GetPlanetsScore();

    /// <summary>
    /// The bonus is worked out from the current galaxy's base points, as no galaxy can be passed.
    /// </summary>
    public static long GetExplorationResultBonusPoint() =>
        Formulas.GetExplorationResultBonusPoint(
            GetExplorationResultBasePoint(),
            PerkManager.GetTotalValue<AbilityKindAddExplorationBonusRate>()
        );

    /// <summary>Levels a costume part up when it has collected exactly the duplicates that its level needs.</summary>
    public static bool TryPartsLevelUp(AvatarPartsContext partsData)
    {
        // The test is for equality, so call this after each duplicate: if a level needs 4, Exp 3
        // does nothing and 4 levels the part up.
        if (partsData.Exp != Formulas.GetLevelUpExp(partsData.Level))
            return false;

        partsData.LevelUp();
        // Exp starts again for the new level, so one call raises the part by one level at most.
        partsData.ResetExp();
        return true;
    }

    public static int GetAvatarStatValue(AvatarCostumeData data, int partsLevel) =>
        Formulas.GetAvatarStatValue(data, partsLevel);

    public static string GetChoiceStatKindIcon(AvatarCostumeData data)
    {
        var kind = Formulas.GetAvatarStatKind(data);
        if (kind != StatKind.Invalid)
            return StatIcon.Of(kind);

        // A stat of no known kind is logged and shown with the combat icon, so the caller still
        // gets a name to display.
        Log.Error("An icon is asked for a stat that does not exist");
        return AlienContext.kCombatStatIconName;
    }

    /// <summary>
    /// The building's row decides which of the alien's stats counts. A missing alien, building or
    /// ability gives 0, so callers may pass an empty slot.
    /// </summary>
    public static int GetBuildingAssignAlienBonus(BuildingContext? building, AlienContext? alien, int multipleNum) =>
        alien is not null && building?.GetAbility() is { } ability
            ? Formulas.GetBuildingAssignAlienBonus(
                building.Row,
                ability.Value,
                alien.GetAlienStat((StatKind)building.Row.StatKind),
                multipleNum
            )
            : 0;

    /// <summary>
    /// Takes the friend's summed stat at the index that the building's row names; a missing avatar,
    /// row or ability gives 0.
    /// </summary>
    public static int GetBuildingAssignAvatarBonus(BuildingContext? building, GSFriendAvatar? avatar) =>
        avatar is not null && building?.GetTableData() is { } row && building.GetAbility() is { } ability
            ? Formulas.GetBuildingAssignAvatarBonus(row, ability.Value, avatar.AvatarTotalStatValues[row.StatKind])
            : 0;

    public static int MakeBoutiqueRpPrice(int buyCount) => Formulas.MakeBoutiqueRpPrice(buyCount);

    /// <summary>
    /// The number bought comes from the kBuyAlienCount counter at each call, so the price moves
    /// with that counter.
    /// </summary>
    public static int BuyAlienRpPrice() =>
        Formulas.BuyAlienRpPrice(DailyResetData.GetValue(DailyCounterKey.kBuyAlienCount));

    public static int GetAlienFirstFusionRpPrice(int alienGeneration) =>
        Formulas.GetAlienFirstFusionRpPrice(alienGeneration);
}
