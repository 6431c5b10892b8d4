/*
 * Checks buildings, their levels and skins, and the tavern quests. Run first tests what must exist
 * as a whole, such as enough buildings in each area and a building for each dialog, and then tests
 * single rows through the Check overloads. The rows are tied together by TID arithmetic: a
 * building's TID comes from its area and type, and a level's TID is the building's TID plus the
 * level. Changing either scheme means changing the constants and the checks that add or subtract a
 * level.
 */
namespace Velquin.ContentBuild;

/// <summary>Buildings and quests.</summary>
sealed class HomeCheck(BuildContext build) : ContentCheck(build)
{
    /// <summary>
    /// These are TIDs of buildings, not of levels; Run adds 1 to reach a first level, as in 111101.
    /// </summary>
    const int kTownHall = 111100;
    const int kWarehouse = 112200;
    const int kStation = 113400;

    /// <summary>
    /// The list works in two directions: Run wants a building for each dialog here, and Check
    /// accepts no other dialog on a building, except an empty one.
    /// </summary>
    static readonly string[] kDialogs =
    [
        BuildingRules.kTavern,
        BuildingRules.kStation,
        BuildingRules.kProducer,
        BuildingRules.kTechWorkplace,
        BuildingRules.kVitalWorkplace,
    ];

    public override void Run()
    {
        var buildings = Tables.All<BuildingData>();
        for (var region = 1; region <= 3; region++)
        {
            RequireRow<BuildingData>(TypeID.MakeBuildingTID(region, 1));
            RequireOf(
                nameof(BuildingData),
                buildings.Count(building => building.Region == region) >= 4,
                $"area {region} needs 4 or more kinds"
            );
        }
        foreach (var dialog in kDialogs)
            RequireOf(
                nameof(BuildingData),
                buildings.Any(building => building.Dialog == dialog),
                $"no building opens {dialog}"
            );
        if (RequireRow<BuildingData>(kStation) is { } station)
            Require(station, station.Dialog == BuildingRules.kStation, "it is the station");
        if (RequireRow<BuildingLevelData>(kTownHall + 1) is { } first)
            Require(first, first.Requirement.Length == 0, "the first building can have no requirement");
        if (RequireRow<BuildingLevelData>(kWarehouse + 1) is { } store)
            Require(store, store.AbilityKind == "AbilityKindAddOreCapacity", "it must raise the ore capacity");

        Array.ForEach(buildings, Check);
        Array.ForEach(Tables.All<BuildingLevelData>(), Check);
        Array.ForEach(Tables.All<BuildingSkinData>(), Check);
        Array.ForEach(Tables.All<TavernQuestData>(), Check);
        RequireOf(
            nameof(TavernQuestData),
            Tables.All<TavernQuestData>().Any(quest => quest is { Level: 1, ReqRaceTIDs: [] }),
            "a new station needs a level 1 quest without species"
        );
    }

    void Check(BuildingData building)
    {
        Require(
            building,
            building.TID == TypeID.MakeBuildingTID(building.Region, building.Type),
            "its TID does not match its area and type"
        );
        Require(
            building,
            building is { MaxLevel: >= 1 and <= 10, MaxCount: > 0 },
            "it needs 1 to 10 levels and a MaxCount"
        );
        // Only the report matters here, so the result is dropped. The building 113400 needs the
        // level row 113401.
        Resolve<BuildingLevelData>(building, building.TID + 1);
        Require(
            building,
            string.IsNullOrEmpty(building.Dialog) || kDialogs.Contains(building.Dialog),
            $"\"{building.Dialog}\" is no building dialog"
        );
        // Comparing the two booleans demands both or neither: a producer without the dialog fails,
        // and so does the dialog on another building.
        Require(
            building,
            TypeID.IsProduceBuilding(building.TID) == (building.Dialog == BuildingRules.kProducer),
            "DlgProduceItem goes with 113100 and 113300"
        );
        // The rules below concern the slots and bonuses of the two workplaces, so other buildings
        // are done here.
        if (building.Dialog is not (BuildingRules.kTechWorkplace or BuildingRules.kVitalWorkplace))
            return;

        var stat = building.Dialog == BuildingRules.kTechWorkplace ? StatKind.TechStat : StatKind.VitalStat;
        Require(building, building.StatKind == (int)stat, $"{building.Dialog} goes with StatKind {(int)stat}");
        // The list pattern comes first, so a null or empty list fails before All could accept it.
        // Slots of 1, 2, 4 pass and 2, 5 fail.
        Require(
            building,
            building.DialogParam is [_, ..] && building.DialogParam.All(slots => slots is >= 1 and <= 4),
            "it has 1 to 4 slots at each level"
        );
        Require(
            building,
            building is { DefaultMulti.Length: 4, GeneMulti.Length: 4 },
            "each of the 4 slots needs its multipliers"
        );
        Require(
            building,
            building is { DialogConstant: > 0, FriendConstant: > 0 },
            "its bonus divisors must be positive"
        );
    }

    void Check(BuildingLevelData level)
    {
        Require(level, level.BuildingMaterial.Items.Length is >= 1 and <= 3, "it takes 1 to 3 materials");
        RequireItems(level, level.BuildingMaterial);
        // Resolve reports dangling TIDs and leaves them out, so only requirements that exist count
        // towards the limit of 2.
        Require(
            level,
            Resolve<BuildingLevelData>(level, level.Requirement).Length <= 2,
            "it has at most 2 requirements"
        );
        Require(level, !NeedsItself(level), "its requirements lead back to itself");
        // Taking the level off its TID gives the building: 113102 at level 2 leads to 113100, a
        // producer. Producers need a draw and a time, the others an ability, so a level is held to
        // one set of rules.
        if (!TypeID.IsProduceBuilding(level.TID - level.Level))
        {
            RequireAbility(level, level.AbilityKind, level.AbilityParam);
            return;
        }
        // RequireDraw treats a missing draw as an empty one and reports it; the next line then
        // resolves no items instead of failing.
        RequireDraw(level, level.ProductID);
        Resolve<CashItemData>(level, level.ProductID?.Items.Select(item => item.ItemID) ?? []);
        Require(level, level.ProductTime > 0, "it needs a production time");
    }

    /// <summary>
    /// Walks the requirements with a stack, including those of the requirements. If A needs B and B
    /// needs A, checking A pops B, pushes A, and finds A among the needed. A TID is expanded only
    /// when first added, so the walk ends even on a loop that leaves this level out. A dangling TID
    /// adds nothing further.
    /// </summary>
    bool NeedsItself(BuildingLevelData level)
    {
        var needed = new HashSet<int>();
        var open = new Stack<int>(level.Requirement);
        while (open.TryPop(out var tid))
            if (needed.Add(tid))
                Array.ForEach(Tables.Find<BuildingLevelData>(tid)?.Requirement ?? [], open.Push);
        return needed.Contains(level.TID);
    }

    void Check(BuildingSkinData skin)
    {
        Require(
            skin,
            skin.TID == TypeID.MakeBuildingSkinTID(skin.Region, skin.Type, skin.SkinNo),
            "its TID does not match its area, type and number"
        );
        Resolve<BuildingData>(skin, TypeID.MakeBuildingTID(skin.Region, skin.Type));
        Require(
            skin,
            skin.PriceType is TypeID.Cash or TypeID.RP or TypeID.Medal,
            "it is paid in cookies, research points or medals"
        );
        // The single parameter is wrapped because the ability rules take a list; it is not looked
        // at when the skin names no ability.
        AllowAbility(skin, skin.AbilityKind, [skin.AbilityParam]);
    }

    void Check(TavernQuestData quest)
    {
        Require(quest, quest.ReqNumber is >= 1 and <= 4, "its crew is 1 to 4");
        var species = Resolve<AlienData>(quest, quest.ReqRaceTIDs);
        // A species listed twice makes the distinct count smaller and fails. The smaller of 3 and
        // the crew is the limit, so a crew of 2 may ask for 2 species.
        Require(
            quest,
            species.Distinct().Count() == species.Length && species.Length <= Math.Min(3, quest.ReqNumber),
            "it asks for up to 3 distinct species, and no more than its crew"
        );
        // A null reward matches neither 1 nor 2, so the call below is reached only with a bundle.
        // Besides items it may hold the three currencies passed here.
        if (Require(quest, quest.MissionReward?.Items.Length is 1 or 2, "it pays 1 or 2 rewards"))
            RequireItems(quest, quest.MissionReward!, TypeID.GameMoney, TypeID.Cash, TypeID.RP);
        Require(quest, quest is { DurationMinute: > 0, AppearRate: > 0 }, "it needs a duration and a weight");
    }
}
