namespace Velquin.Rules;

/// <summary>
/// Prices, costs and bonuses over plain values. Precision and rounding are part of each formula: the price that the
/// game shows must be the one that the server charges.
/// </summary>
public static class Formulas
{
    public const int kMaxLevelUpDiscount = 60;
    public const int kMaxPlanetCount = 8;

    /// <summary>The steps 1 to 5 add up to the whole cost.</summary>
    public static BigInteger GetSpaceShipPrice(BigInteger cost, int step) => cost * step / 15;

    /// <param name="priceK">The sum of the price factors of the miner's costume parts.</param>
    public static BigInteger CalcEmployPrice(BigInteger spotPrice, int priceK) => spotPrice + spotPrice * priceK / 10;

    public static BigInteger CalcMinerLevelUpCost(BigInteger levelUpK, int level, int amount, int discountPercent)
    {
        var levels = amount <= 0 ? 0 : amount * level + amount * (amount - 1) / 2;
        var cost = levelUpK * levels;
        return cost - cost * Math.Clamp(discountPercent, 0, kMaxLevelUpDiscount) / 100;
    }

    /// <summary>Cookies to finish a wait: one for each minute begun.</summary>
    public static int GetRedueceTimeCash(DateTime targetTime, DateTime now, int minValue) =>
        Math.Max((int)MathF.Ceiling((float)(targetTime - now).TotalSeconds / 60f), minValue);

    /// <summary>A first visit of a galaxy has two planets, and each clear adds one.</summary>
    public static int GetExplorablePlanetCount(int clears) => Math.Clamp(clears + 2, 2, kMaxPlanetCount);

    /// <summary>The score of the planets before the current one; of all, when it is not in the galaxy.</summary>
    public static int GetEscapeExplorationPoint(GalaxyData galaxy, int currentPlanetTid, TableSet tables) =>
        (int)GetExplorationResultBasePoint(galaxy.SystemPlanet.TakeWhile(tid => tid != currentPlanetTid), tables);

    /// <summary>Of a ship's five steps, all but the last, the launch, take their time.</summary>
    public const int kTimedAssemblySteps = 4;

    /// <summary>How long a visit of these planets waits for its ships at least, however rich the player.</summary>
    public static TimeSpan GetAssemblyWaits(IEnumerable<int> planetTids, TableSet tables) =>
        TimeSpan.FromSeconds(
            planetTids.Sum(tid => tables.Get<PlanetData>(tid).AssembleTime.Take(kTimedAssemblySteps).Sum())
        );

    public static long GetExplorationResultBasePoint(IEnumerable<int> planetTids, TableSet tables) =>
        planetTids.Sum(tid => tables.Get<PlanetData>(tid).PlanetScore);

    public static long GetExplorationResultBonusPoint(long basePoint, int bonusPercent) =>
        bonusPercent <= 0 ? 0 : basePoint * bonusPercent / 100;

    /// <summary>The duplicates that take a costume part or a ship from this level to the next.</summary>
    public static int GetLevelUpExp(int level) => (int)Math.Pow(2, level - 1);

    /// <summary>A costume part has one stat: the first that is positive.</summary>
    public static StatKind GetAvatarStatKind(AvatarCostumeData data) =>
        (StatKind)Array.FindIndex(Stats(data), stat => stat > 0);

    public static int GetAvatarStatValue(AvatarCostumeData data, int partsLevel) =>
        (int)(Array.Find(Stats(data), stat => stat > 0) * ((partsLevel - 1) / 10f * data.Rarity + 1f));

    public static int GetBuildingAssignAlienBonus(BuildingData building, int abilityValue, int stat, int multipleNum) =>
        multipleNum * (int)Math.Ceiling(abilityValue * ((double)stat / building.DialogConstant));

    public static int GetBuildingAssignAvatarBonus(BuildingData building, int abilityValue, int stat) =>
        (int)Math.Ceiling(stat * ((double)abilityValue * building.FriendMax) / (stat + building.FriendConstant));

    /// <param name="buyCount">Today's draws paid in research points.</param>
    public static int MakeBoutiqueRpPrice(int buyCount) => (1 << Math.Clamp(buyCount, 0, 9)) * 10000;

    /// <param name="buyCount">The creatures bought today.</param>
    public static int BuyAlienRpPrice(int buyCount) => buyCount * 1000 + 1000;

    public static int GetAlienFirstFusionRpPrice(int alienGeneration) =>
        (int)(MathF.Pow(Math.Clamp(alienGeneration + 1, 1, 10), 4) * 1000f);

    static int[] Stats(AvatarCostumeData data) => [data.Combat, data.Labor, data.Tech, data.Vital];
}
