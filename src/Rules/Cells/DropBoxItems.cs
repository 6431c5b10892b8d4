/*
 * Parses a weighted list from one cell's text and draws entries from it at random. FromString
 * splits the text and feeds AddItem, which keeps TotalProb equal to the sum of the weights. Both
 * public draws pass a total and a weight function to Pick, and that total has to match the weights
 * the function returns.
 */
namespace Velquin.Rules;

/// <summary>A weighted draw. Each entry is written "weight:tid:min:max"; the counts default to 1.</summary>
[JsonConverter(typeof(DropBoxItemsConverter))]
public sealed class DropBoxItems : ICell
{
    readonly List<DropBoxItem> m_items = [];

    public DropBoxItems(params IEnumerable<DropBoxItem> items)
    {
        foreach (var item in items)
            AddItem(item);
    }

    /// <summary>A copy of the entries.</summary>
    public DropBoxItem[] Items => [.. m_items];

    public int TotalProb { get; private set; }

    public static DropBoxItems? FromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var box = new DropBoxItems();
        foreach (var (index, entry) in CellText.Split(text, ',').Index())
        {
            var tokens = CellText.Split(entry, ':');
            // A token past the end reads as 1, so "5:101" draws exactly one of 101.
            int Field(int at) => at < tokens.Length ? CellText.Parse<int>(tokens[at]) : 1;
            if (tokens.Length < 2)
                RulesLog.Error($"tokens.Length >= 2, {text}(index:{index})");
            else
                box.AddItem(new DropBoxItem(Field(0), Field(1), Field(2), Field(3)));
        }
        return box;
    }

    public void AddItem(DropBoxItem item)
    {
        m_items.Add(item);
        TotalProb += item.Probability;
    }

    /// <returns>The entry drawn, or null for "nothing".</returns>
    public DropBoxItem? RandomPick(Random random) => Pick(random, TotalProb, item => item.Probability);

    /// <summary>Draws with the weight of one item multiplied.</summary>
    public DropBoxItem? RandomPickWithSpecificWeight(int itemID, float multiply, Random random)
    {
        // An ID that is not in the list has weight 0, which leaves the total unchanged and makes
        // this a plain draw.
        var weight = m_items.Find(item => item.ItemID == itemID)?.Probability ?? 0;
        var boosted = (int)(weight * multiply);
        // The total moves with the changed weight: with weights 10 and 30, tripling the first
        // gives 40 + 30 - 10 = 60.
        return Pick(random, TotalProb + boosted - weight, item => item.ItemID == itemID ? boosted : item.Probability);
    }

    public string ToCellText() =>
        string.Join(',', m_items.Select(item => $"{item.Probability}:{item.ItemID}:{item.CountMin}:{item.CountMax}"));

    DropBoxItem? Pick(Random random, int total, Func<DropBoxItem, int> weightOf)
    {
        if (total == 0)
            return null;
        // The draw starts from 1, not 0, so that an entry of weight 0 at the front cannot win.
        // With weights 10 and 30, 1 to 10 takes the first entry and 11 to 40 the second.
        var left = total > 0 ? random.Next(total) + 1 : 1;
        foreach (var item in m_items)
        {
            left -= weightOf(item);
            if (left <= 0)
                return item.ItemID == TypeID.Invalid ? null : item;
        }
        RulesLog.Error("DropBoxItem, RandomPick failed.");
        return null;
    }
}

public sealed class DropBoxItemsConverter() : CellConverter<DropBoxItems>(DropBoxItems.FromString);
