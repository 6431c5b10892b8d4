/*
 * Parses a cell of item counts into entries and writes it back in the same form. Entries are split
 * at commas, then at colons, and order and duplicates are kept.
 */
namespace Velquin.Rules;

/// <summary>Items with their counts. Written "50001:5,51001:2".</summary>
[JsonConverter(typeof(BundleConverter))]
public sealed class Bundle : ICell
{
    BundleItem[] m_items = [];

    /// <summary>A copy of the entries. Setting null clears them.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public BundleItem[] Items
    {
        // Changing the returned array does not change the bundle.
        get => [.. m_items];
        set => m_items = [.. value ?? []];
    }

    /// <summary>
    /// Null stays null, while an empty text gives a bundle without entries.
    /// </summary>
    public static Bundle? FromString(string? text) =>
        text == null ? null : new Bundle { Items = [.. CellText.Split(text, ',').Select(ParseItem)] };

    public string ToCellText() => string.Join(',', m_items.Select(item => $"{item.ItemTid}:{item.ItemCount}"));

    /// <summary>
    /// Needs at least two tokens and ignores further ones: "50001:5:9" reads as 5 of 50001, while
    /// "50001" alone throws.
    /// </summary>
    static BundleItem ParseItem(string entry) =>
        CellText.Split(entry, ':') is [var tid, var count, ..]
            ? new BundleItem(CellText.Parse<int>(tid), CellText.Parse<int>(count))
            : throw new FormatException($"A bundle entry needs a TID and a count: {entry}");
}

public sealed class BundleConverter() : CellConverter<Bundle>(Bundle.FromString);
