/*
 * Pins the numbers of the game's formulas for costs, waiting times, stats and escape points. The
 * formulas are static and take plain values or hand-made rows, so no game has to run; only the
 * escape points need a TableSet, loaded from a line of JSON. The cases sit on the edges where
 * rounding, caps and lower limits take effect.
 */
using DataModel;

namespace Velquin.Rules.Tests;

public sealed class FormulaTests
{
    /// <summary>
    /// Three levels from level 7 cost 100 * (7 + 8 + 9) = 2400. A discount of 75 leaves 960, which
    /// is 40 percent, so it is capped at 60; a negative one counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 700)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 2400)]
    [InlineData(3, 75, 960)]
    [InlineData(3, -5, 2400)]
    public void LevelUpsCostTheSumOfTheLevelsLessACappedDiscount(int amount, int discount, int cost) =>
        Assert.Equal(cost, Formulas.CalcMinerLevelUpCost(100, level: 7, amount, discount));

    /// <summary>
    /// 61 seconds begin a second minute, 120 fill exactly two, and a time already past still costs
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(61, 2)]
    [InlineData(120, 2)]
    [InlineData(-500, 1)]
    public void AWaitCostsACookieForEachMinuteBegun(int seconds, int cookies) =>
        Assert.Equal(
            cookies,
            Formulas.GetRedueceTimeCash(DateTime.UnixEpoch.AddSeconds(seconds), DateTime.UnixEpoch, 1)
        );

    [Fact]
    public void PricesTruncateAndStopGrowingAtTheirCaps()
    {
        Assert.Equal(6, Formulas.GetSpaceShipPrice(100, 1));
        Assert.Equal(19, Formulas.CalcEmployPrice(15, 3));
        // The price doubles from 10,000; 5,120,000 is nine doublings, so the 20 steps asked for
        // are not all counted.
        Assert.Equal([10_000, 20_000, 5_120_000], new[] { -1, 1, 20 }.Select(Formulas.MakeBoutiqueRpPrice));
        Assert.Equal([1000, 16_000, 10_000_000], new[] { 0, 1, 12 }.Select(Formulas.GetAlienFirstFusionRpPrice));
    }

    [Fact]
    public void StatsRoundDownAndWorkersBonusesUp()
    {
        var part = new AvatarCostumeData
        {
            Labor = 12,
            Vital = 99,
            Rarity = 2,
        };
        var building = new BuildingData
        {
            DialogConstant = 200,
            FriendConstant = 100,
            FriendMax = 2,
        };

        Assert.Equal((14, 24), (Formulas.GetAvatarStatValue(part, 2), Formulas.GetAvatarStatValue(part, 6)));
        // Labor decides the kind although Vital is larger; a part without stats is Invalid.
        Assert.Equal(StatKind.LaborStat, Formulas.GetAvatarStatKind(part));
        Assert.Equal(StatKind.Invalid, Formulas.GetAvatarStatKind(new AvatarCostumeData()));
        Assert.Equal(9, Formulas.GetBuildingAssignAlienBonus(building, abilityValue: 10, stat: 41, multipleNum: 3));
        Assert.Equal(7, Formulas.GetBuildingAssignAvatarBonus(building, abilityValue: 10, stat: 50));
    }

    /// <summary>
    /// Only planets before the current one pay: 2 gives 10, and 3, which is past both, gives 10 +
    /// 25 = 35.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(3, 35)]
    public void AnEscapePaysForThePlanetsLeftBehind(int current, int points)
    {
        var tables = new TableSet();
        tables.Load(typeof(PlanetData), """{"1":{"PlanetScore":10},"2":{"PlanetScore":25}}""");

        Assert.Equal(
            points,
            Formulas.GetEscapeExplorationPoint(new GalaxyData { SystemPlanet = [1, 2] }, current, tables)
        );
    }
}
