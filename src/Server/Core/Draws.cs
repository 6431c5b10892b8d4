namespace Velquin.Server;

static class Draws
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <returns>One of the items, by weight; null when none weighs anything.</returns>
    public static T? Pick<T>(this Random random, IEnumerable<T> items, Func<T, int> weightOf)
        where T : class
    {
        var candidates = items.Where(item => weightOf(item) > 0).ToList();
        var left = random.Next(candidates.Sum(weightOf));
        return candidates.Find(item => (left -= weightOf(item)) < 0);
    }

    /// <summary>Draws from a box, leaving out its blanks: the game has no way to show that nothing was found.</summary>
    public static BundleItem Pick(this Random random, DropBoxItems box) =>
        random.Pick(box.Items.Where(item => item.ItemID != TypeID.Invalid), item => item.Probability) is { } drawn
            ? new BundleItem(drawn.ItemID, drawn.RandomPickCount(random))
            : throw new InvalidOperationException($"The box \"{box.ToCellText()}\" holds nothing.");
}
