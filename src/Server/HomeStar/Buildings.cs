/*
 * Carries out what a player does with buildings: adding, upgrading, moving, dressing in skins and
 * collecting products. Construction takes two requests: BeginConstruction takes the price and sets
 * the finish time, and CompleteUpgrade raises the level once that time has passed.
 * FinishUpgradeNow only brings the time forward. Products form a chain in which each collection
 * draws the next one.
 */
namespace Velquin.Server;

static class Buildings
{
    public static object Add(Call call)
    {
        var row = call.Row<BuildingData>("TID");
        var place = call.Args.Int("PlaceIndex", max: BuildingRules.kPlacesPerArea - 1);
        Refusal.Unless(call.Args.Int("Region") == row.Region, ErrorCode.NotAllowed);
        var area = call.Player.Buildings.FindAll(building => building.Region == row.Region);
        // Places are numbered per region, so the same index may be in use in another region.
        Refusal.Unless(area.All(building => building.LocationIndex != place), ErrorCode.PlaceTaken);
        Refusal.Unless(area.Count < call.Config.DebugMaxBuildingConut, ErrorCode.LimitReached);
        // Two limits apply: one on all buildings of the region, above, and one on those of the
        // same TID.
        Refusal.Unless(area.Count(building => building.TID == row.TID) < row.MaxCount, ErrorCode.LimitReached);

        var added = new Building
        {
            TID = row.TID,
            UID = call.NewUid(),
            LocationIndex = place,
        };
        // The level is still 0, so this pays for level 1. The building joins the player's list
        // only afterwards, so a refusal here leaves none behind.
        var answer = BeginConstruction(call, added);
        // The game never asks for the first product, so it is drawn now.
        if (added.GetLevelRow(call.Tables, 1) is { ProductID: not null } level)
            BeginProduct(call, added, level, added.LatestUpgradeFinishTime);
        call.Player.Buildings.Add(added);
        return answer;
    }

    public static object StartUpgrade(Call call)
    {
        var building = call.Player.GetBuilding(call.Args.Text("UID"));
        Refusal.Unless(building.State == BuildingContextState.Interactive, ErrorCode.Busy);
        Refusal.Unless(building.Level < building.GetRow(call.Tables).MaxLevel, ErrorCode.MaxLevel);
        return BeginConstruction(call, building);
    }

    public static object FinishUpgradeNow(Call call)
    {
        var building = UnderConstruction(call);
        call.PayToEnd(building.LatestUpgradeFinishTime, "CashPrice");
        // The state stays Upgrading and the level stays as it was: CompleteUpgrade still has to be
        // called, and now finds the time passed.
        building.LatestUpgradeFinishTime = call.Now;
        return new { LatestUpgradeFinishTime = call.Now.ToEpoch() };
    }

    public static object CompleteUpgrade(Call call)
    {
        var building = UnderConstruction(call);
        Refusal.Unless(call.HasPassed(building.LatestUpgradeFinishTime), ErrorCode.NotReady);
        // Raised before the ability is read below, which comes from the row of the new level.
        building.Level++;
        building.State = BuildingContextState.Interactive;
        call.Count(Statistic.kBuildingUpgrades);

        var ability = building.GetLevelAbility(call.Tables);
        return new
        {
            BuildingContext = building,
            HasAbility = ability != null,
            Ability = ability == null ? null : ability with { UID = call.NewUid() },
        };
    }

    public static void Move(Call call)
    {
        var building = call.Player.GetBuilding(call.Args.Text("UID"));
        var from = call.Args.Int("PrevLocation");
        var to = call.Args.Int("PostLocation", max: BuildingRules.kPlacesPerArea - 1);
        // The client names the place it believes the building to be in, and a move based on an
        // outdated view is refused.
        Refusal.Unless(building.LocationIndex == from, ErrorCode.NotAllowed);
        // Whatever stands at the target takes the vacated place. If A moves from 2 to 5, where B
        // stands, B goes to 2 and then A to 5. This has to come before A's own index changes, or
        // the search could find A itself.
        call.Player.Buildings.Find(other =>
            other.Region == building.Region && other.LocationIndex == to
        )?.LocationIndex = from;
        building.LocationIndex = to;
    }

    public static object BuySkin(Call call)
    {
        var (building, skin) = ReadSkin(call);
        Refusal.Unless(!building.OwningSkinNoList.Contains(skin.SkinNo), ErrorCode.AlreadyClaimed);
        call.Wallet.Take(skin.PriceType, skin.SkinPrice);
        building.OwningSkinNoList.Add(skin.SkinNo);
        return new { SkinTid = skin.TID, skin.SkinNo };
    }

    public static object EquipSkin(Call call)
    {
        var (building, skin) = ReadSkin(call);
        // Skin 1 is in the list from the start, so a building can go back to it without buying it.
        Refusal.Unless(building.OwningSkinNoList.Contains(skin.SkinNo), ErrorCode.NotFound);
        building.SkinNo = skin.SkinNo;
        return new { SkinTid = skin.TID, skin.SkinNo };
    }

    public static object CollectProduct(Call call)
    {
        var building = call.Player.GetBuilding(call.Args.Text("UID"));
        Refusal.Unless(building.ProductTime != null, ErrorCode.NotAllowed);
        // The first product is timed from the end of construction, so its time can pass while the
        // building still waits at level 0 for CompleteUpgrade.
        Refusal.Unless(building.Level > 0 && call.HasPassed(building.ProductTime), ErrorCode.NotReady);

        // Copied before BeginProduct overwrites both fields with the next product.
        var product = new BundleItem(building.ProductTID, building.ProductCount);
        call.Wallet.Give(product);
        // Timed from now and not from when the last product was ready, so one left lying for hours
        // delays those after it.
        BeginProduct(call, building, building.GetLevelRow(call.Tables, building.Level), call.Now);
        return new
        {
            ItemTID = product.ItemTid,
            product.ItemCount,
            NextProductTID = building.ProductTID,
            NextProductCount = building.ProductCount,
            NextProductTime = building.ProductTime?.ToEpoch(),
        };
    }

    static object BeginConstruction(Call call, Building building)
    {
        // The row of the level being built, not of the present one: it holds the price, materials,
        // time and requirements.
        var level = building.GetLevelRow(call.Tables, building.Level + 1);
        // One building of the same region and type is enough for each requirement, at that level
        // or above: a required level 3 is met by a 4 but not by a 2. No list means no requirement.
        foreach (var required in (level.Requirement ?? []).Select(call.Tables.Get<BuildingLevelData>))
            Refusal.Unless(
                call.Player.Buildings.Any(other =>
                    other.Region == required.Region && other.Type == required.Type && other.Level >= required.Level
                ),
                ErrorCode.RequirementNotMet
            );

        var materials = level.BuildingMaterial.Items;
        call.Wallet.Take(TypeID.RP, level.Price);
        call.Wallet.Take(materials);
        building.State = BuildingContextState.Upgrading;
        building.LatestUpgradeStartTime = call.Now;
        // The row's time is in seconds.
        building.LatestUpgradeFinishTime = call.Now.AddSeconds(level.Time);
        return new
        {
            BuildingContext = building,
            ConsumedList = materials,
            UpdateItems = call.Wallet.Totals(materials),
        };
    }

    /// <summary>
    /// The level must have a ProductID. The start may lie ahead: with 60 seconds of construction
    /// and 300 of production, Add's first product is ready after 360.
    /// </summary>
    static void BeginProduct(Call call, Building building, BuildingLevelData level, DateTime start)
    {
        (building.ProductTID, building.ProductCount) = call.Random.Pick(level.ProductID!);
        building.ProductTime = start.AddSeconds(level.ProductTime);
    }

    static Building UnderConstruction(Call call)
    {
        var building = call.Player.GetBuilding(call.Args.Text("UID"));
        return building.State == BuildingContextState.Upgrading ? building : throw new Refusal(ErrorCode.NotAllowed);
    }

    /// <summary>
    /// A skin fits by region and type, whatever the building's level.
    /// </summary>
    static (Building, BuildingSkinData) ReadSkin(Call call)
    {
        var building = call.Player.GetBuilding(call.Args.Text("BuildingUid"));
        var skin = call.Row<BuildingSkinData>("SkinTid");
        Refusal.Unless(skin.Region == building.Region && skin.Type == building.Type, ErrorCode.NotAllowed);
        return (building, skin);
    }
}
