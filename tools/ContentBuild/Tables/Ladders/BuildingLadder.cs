/*
 * Builds the level rows of each building by scaling its FirstLevel with the shared curves, and
 * adds its standard skin. A last pass then sorts and names the pictures of all skins in the book.
 * Buildings and any further skins must therefore be in the book before AddRows runs, or they are
 * not found or stay unnamed.
 */
namespace Velquin.ContentBuild;

/// <summary>Gives each building its levels, its standard skin, and the picture names of all its skins.</summary>
sealed class BuildingLadder(TableBook book, BuildingCurves curves)
{
    public void AddRows(IEnumerable<(FirstLevel Record, Origin Origin)> firstLevels)
    {
        foreach (var (first, origin) in firstLevels)
        {
            var building = book.Find<BuildingData>(first.TID)
                ?? throw origin.Fault($"there is no building {first.TID}");
            // Shapes has one entry for each level, and Level indexes it without a check of its
            // own.
            if (building.MaxLevel > curves.Shapes.Length)
                throw book.OriginOf(building).Fault($"MaxLevel is above {curves.Shapes.Length}");
            for (var level = 1; level <= building.MaxLevel; level++)
                book.Add(Level(building, first, level), origin);
            book.Add(StandardSkin(building), book.OriginOf(building));
        }

        // Skins are offered in table order, the standard one first.
        book.Sort<BuildingSkinData>(skin => skin.TID);
        foreach (var skin in book.All<BuildingSkinData>())
        {
            // Levels may share a shape, and each shape needs one picture: shapes 0, 0, 1, 1, 2
            // give three icons.
            skin.Icons = [.. curves.Shapes.Distinct().Select(shape => $"building_{skin.TID}_{shape}")];
            skin.DefualtOuterIcon = $"outer_{skin.Region}_0";
            skin.OuterIcons =
                skin.Type == 1 ? [.. curves.OuterShapes.Select(shape => $"outer_{skin.TID}_{shape}")] : [];
        }
    }

    static BuildingSkinData StandardSkin(BuildingData building) =>
        new()
        {
            TID = TypeID.MakeBuildingSkinTID(building.Region, building.Type, 1),
            Region = building.Region,
            Type = building.Type,
            SkinNo = 1,
            PriceType = TypeID.Medal,
        };

    BuildingLevelData Level(BuildingData building, FirstLevel first, int level)
    {
        // Level 1 is step 0, where a curve's value is its First, so the row's own figures are the
        // base of the ladder.
        var step = level - 1;
        // "with" copies the item, so each level scales from the first level's count and not from
        // one already scaled.
        var materials = first.Materials?.Items.Select(item =>
            item with
            {
                ItemCount = curves.Materials.Whole(step, item.ItemCount),
            }
        );
        var products = first.Products?.Items.Select(item =>
            item with
            {
                CountMin = curves.ProductCount.Whole(step, item.CountMin),
                CountMax = curves.ProductCount.Whole(step, item.CountMax),
            }
        );
        // A building's level 3 requires level 3 of the building in Needs, and 0 means no
        // requirement. Abilities grow evenly: a value of 10 with a step of 5 gives 20 at level 3.
        return new BuildingLevelData
        {
            TID = TypeID.MakeBuildingLevelTID(building.TID, level),
            Region = building.Region,
            Type = building.Type,
            Level = level,
            SkinIconIndex = curves.Shapes[step],
            Animation = "",
            Requirement = first.Needs == 0 ? [] : [TypeID.MakeBuildingLevelTID(first.Needs, level)],
            AbilityKind = first.AbilityKind,
            AbilityParam = first.AbilityKind == null ? [] : [first.AbilityValue + first.AbilityStep * step],
            BuildingMaterial = new Bundle { Items = materials?.ToArray() },
            ProductTime = curves.ProductTime.Whole(step, first.ProductTime),
            ProductID = products == null ? null : new DropBoxItems(products),
            ProductInfo = first.ProductInfo,
            Price = curves.Price.Whole(step, first.Price),
            Time = curves.Time.Whole(step, first.Time),
        };
    }
}
