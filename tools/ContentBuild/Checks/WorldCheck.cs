/*
 * Checks the places and ships of the game: galaxies, their planets, the planets' spots and goals,
 * the teleporter levels, and ships with their sets. Run first demands the rows that code names by
 * TID, then passes seven tables to the Check overloads. Resolve follows the TIDs from one table to
 * the next, reports dangling ones and returns only the rows found. Rules that need two tables,
 * such as a goal asking for an ore, are tested at the row that joins them.
 */
using System.Text.RegularExpressions;

namespace Velquin.ContentBuild;

/// <summary>Galaxies, planets, spots, goals, the black hole and the ships.</summary>
sealed partial class WorldCheck(BuildContext build) : ContentCheck(build)
{
    const int kFillerGoal = 2200001;
    const int kTutorialGoal = 1;

    public override void Run()
    {
        foreach (var tid in (int[])[TypeID.MyGalaxy, TypeID.FruitsGalaxy, TypeID.NatureGalaxy, TypeID.SnackGalaxy])
            RequireRow<GalaxyData>(tid);
        RequireRow<PlanetData>(TypeID.DefaultPlanet);
        RequireRow<SpotData>(TypeID.DefaultSpot);
        RequireRow<SpaceshipData>(TypeID.DefaultSpaceship);
        // The ban on GoalKindGetOre follows from the planet check: such a goal works only where a
        // spot yields its ore.
        if (RequireRow<GoalData>(kFillerGoal) is { } filler)
            Require(
                filler,
                filler.GoalType != kTutorialGoal && filler.GoalKind != "GoalKindGetOre",
                "it must be reachable on any planet"
            );

        Array.ForEach(Tables.All<GalaxyData>(), Check);
        Array.ForEach(Tables.All<PlanetData>(), Check);
        Array.ForEach(Tables.All<SpotData>(), Check);
        Array.ForEach(Tables.All<GoalData>(), Check);
        Array.ForEach(Tables.All<TeleporterData>(), Check);
        Array.ForEach(Tables.All<SpaceshipData>(), Check);
        Array.ForEach(Tables.All<SpaceshipSetData>(), Check);
    }

    void Check(GalaxyData galaxy)
    {
        var planets = Resolve<PlanetData>(galaxy, galaxy.SystemPlanet);
        // A dangling planet is missing from the resolved rows, so it breaks the count of 8 as
        // well. Comparing with the sorted list catches planets out of order.
        Require(
            galaxy,
            planets.Length == 8 && planets.SequenceEqual(planets.OrderBy(planet => planet.TID)),
            "it needs 8 planets in rising order"
        );
        // Indexes up to 2 need a ReqReentry of 0; from 3 on, both 0 and 1 are rejected.
        Require(
            galaxy,
            galaxy.Index <= 2 ? galaxy.ReqReentry == 0 : galaxy.ReqReentry >= 2,
            "ReqReentry is 0 for the first two galaxies and 2 or more after"
        );
        Require(
            galaxy,
            galaxy is { FeverDiv0: > 0, FeverDiv1: > 0, FeverDiv2: > 0, FeverDiv3: > 0 },
            "the fever divisors must be positive"
        );
        // Interpolation turns a missing colour into an empty string, which fails the pattern
        // instead of throwing.
        Require(
            galaxy,
            HexColor().IsMatch($"{galaxy.BaseColor}") && HexColor().IsMatch($"{galaxy.BackColor}"),
            "its colours need six hex digits"
        );
    }

    void Check(PlanetData planet)
    {
        var spots = Resolve<SpotData>(planet, planet.SpotTIDs);
        Require(planet, spots.Length is >= 3 and <= 5, "it needs 3 to 5 spots");
        // The list pattern also fails when no spot was resolved, so the first element is never
        // read from an empty list.
        Require(
            planet,
            spots is [{ EmployPrice.IsZero: true }, ..],
            "its first spot must be free, or arriving without gold is a dead end"
        );
        Require(planet, planet.AssembleTime.Length == 5, "it needs 5 assembly times");
        Require(
            planet,
            planet.SpaceshipPrice > 0 && planet.PlanetScore > 0,
            "its ship price and its score must be positive"
        );

        RequireDraw(planet, planet.TresureBox);
        Resolve<CashItemData>(planet, planet.TresureBox.Items.Select(item => item.ItemID));

        var goals = Resolve<GoalData>(planet, planet.GoalTIDs);
        // The ores of the planet's spots are pooled, so a goal is reachable if any one of them
        // yields its ore.
        var ores = spots.SelectMany(spot => spot.AppearOres.Items).Select(ore => ore.ItemID).ToHashSet();
        Require(planet, goals.Length >= 5, "it needs 5 or more goals");
        foreach (var goal in goals)
        {
            // Tutorial goals are refused on a planet. For an ore goal the first parameter is the
            // ore: with spots that yield ores A and B, a goal for C is reported.
            var isReachable =
                goal.GoalType != kTutorialGoal && (goal.GoalKind != "GoalKindGetOre" || ores.Contains(goal.Params[0]));
            Require(planet, isReachable, $"the goal {goal.TID} cannot be reached here");
        }
    }

    void Check(SpotData spot)
    {
        RequireDraw(spot, spot.AppearOres);
        var ores = Resolve<OreData>(spot, spot.AppearOres.Items.Select(ore => ore.ItemID));
        // Only the upper limit is tested here; RequireDraw has already reported an empty draw.
        Require(spot, ores.Length <= 3 && ores.Distinct().Count() == ores.Length, "it yields 1 to 3 distinct ores");
        Require(
            spot,
            spot.Hp > 0 && spot.EmployLevelUpK > 0 && ores.All(ore => ore.Price > 0),
            "its hardness, level cost and ore prices must be positive"
        );
        Require(spot, spot.EmployRankRef.Length == 3, "it needs exactly 3 ranks to hire from");
        // A rank without a miner body would leave the spot with nobody of that rank to hire, so
        // each rank is looked up by rarity.
        foreach (var rank in spot.EmployRankRef)
            Require(
                spot,
                Tables.All<MinerBodyData>().Any(body => body.Rarity == rank),
                $"no miner body has rank {rank}"
            );
    }

    void Check(GoalData goal)
    {
        // The count 0 marks an unknown kind. Require then returns false and the parameter rule is
        // skipped, so one wrong name gives one report there. A new goal kind has to be added here
        // with its number of parameters.
        var count = goal.GoalKind switch
        {
            "GoalKindTutorial" or "GoalKindGetOre" => 2,
            "GoalKindMinerUp" or "GoalKindPlanetSum" or "GoalKindGetTreasure" or "GoalKindFever" => 1,
            _ => 0,
        };
        if (Require(goal, count > 0, $"\"{goal.GoalKind}\" is no goal kind"))
            Require(
                goal,
                goal.Params.Length == count && goal.Params[^1] > 0,
                $"{goal.GoalKind} takes {count} parameters, the last positive"
            );
        // The equality works both ways: type 1 with another kind fails, and so does the tutorial
        // kind with another type.
        Require(
            goal,
            (goal.GoalType == kTutorialGoal) == (goal.GoalKind == "GoalKindTutorial"),
            "GoalType 1 goes with GoalKindTutorial"
        );
    }

    void Check(TeleporterData level)
    {
        Require(level, level.CoolTime is > 0 and < 3600, "CoolTime must be positive and under an hour");
        Require(level, level.Rate is > 0 and <= 100, "Rate is a percent above 0");
        Require(level, level.UpgradeItem.Length == 4, "it needs a count for each of the 4 building materials");
    }

    void Check(SpaceshipData ship)
    {
        RequireAbility(ship, ship.EquipBonus, ship.EquipBonusParams);
        // Only the first time has to be positive; an empty list fails.
        Require(ship, ship.ResearchTime is [> 0, ..], "it needs a research time");
        // A ship names its set by number and the set lists its ships by TID. This tests that the
        // set lists the ship, and the set's check tests the way back. The loop runs once, or not
        // at all if the set is missing.
        foreach (var set in Resolve<SpaceshipSetData>(ship, TypeID.MakeSpaceshipSetTID(ship.Set)))
            Require(ship, set.SpaceshipGroup.Contains(ship.TID), $"the set {set.TID} does not list it");
    }

    void Check(SpaceshipSetData set)
    {
        var ships = Resolve<SpaceshipData>(set, set.SpaceshipGroup);
        // Dangling ships are left out by Resolve, so three listed ships with one missing fail. A
        // ship that names another set fails as well, which keeps a ship from counting for two
        // sets.
        Require(
            set,
            ships.Length == 3 && ships.All(ship => TypeID.MakeSpaceshipSetTID(ship.Set) == set.TID),
            "it needs exactly 3 ships of its own"
        );
        RequireAbility(set, set.EquipBonus2, set.EquipBonus2Param);
        RequireAbility(set, set.EquipBonus3, set.EquipBonus3Param);
    }

    /// <summary>
    /// The anchors refuse longer text: "FFAA00" matches, "#FFAA00" does not.
    /// </summary>
    [GeneratedRegex("^[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColor();
}
