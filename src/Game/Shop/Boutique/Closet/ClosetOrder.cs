namespace Velquin.Game;

/// <summary>The orders of the closet's tiles. All but that by name put owned parts first, and fall back on the name.</summary>
static class ClosetOrder
{
    public static readonly Comparison<UCBoutiquePartsItem> ByName = (x, y) =>
        StringComparer.CurrentCulture.Compare(x.Name, y.Name);
    public static readonly Comparison<UCBoutiquePartsItem> ByRarity = Descending(tile =>
        (tile.IsOwningParts, tile.Rarity, tile.Level)
    );
    public static readonly Comparison<UCBoutiquePartsItem> ByLevel = Descending(tile =>
        (tile.IsOwningParts, tile.Level, tile.Rarity)
    );
    public static readonly Comparison<UCBoutiquePartsItem> ByRecency = Descending(tile =>
        (tile.IsOwningParts, tile.OwiningTime, tile.Rarity, tile.Level)
    );

    static Comparison<UCBoutiquePartsItem> Descending<TKey>(Func<UCBoutiquePartsItem, TKey> key)
        where TKey : IComparable<TKey> =>
        (x, y) => key(y).CompareTo(key(x)) is not 0 and var order ? order : ByName(x, y);
}
