namespace Velquin.ContentBuild;

/// <summary>Words the effect of each level of a producing building from its row, so that it never goes stale.</summary>
static class ProductTexts
{
    const string kPatternKey = "PRODUCT_LEVEL_DESC";

    /// <summary>Nothing without the pattern; the checks then name the levels that lack their text.</summary>
    public static IEnumerable<SheetRow> Make(TableBook? tables, IReadOnlyDictionary<string, SheetRow> texts)
    {
        if (tables == null || !texts.TryGetValue(kPatternKey, out var pattern))
            yield break;
        foreach (var level in tables.All<BuildingLevelData>())
        {
            if (level.ProductID?.Items is not [_, ..] products)
                continue;
            var most = products.Max(product => product.CountMax);
            var cells = pattern.Cells.ToDictionary(
                cell => cell.Key,
                cell => string.Format(cell.Value, most, level.ProductTime / 60)
            );
            cells["key"] = TypeID.GetDescKey(level.TID);
            yield return new SheetRow(pattern.Origin, cells);
        }
    }
}
