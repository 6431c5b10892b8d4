namespace Velquin.ContentBuild;

/// <summary>A group of rules over the tables. A broken rule is reported at the source of its row, and checking goes on.</summary>
public abstract class ContentCheck(BuildContext build)
{
    /// <summary>Kinds whose totals nothing reads, so that handing one out would cheat the player.</summary>
    static readonly string[] kIdleAbilities =
    [
        "AbilityKindAddMissionCapacity",
        "AbilityKindSubSpaceshipResearch",
        "AbilityKindAddFriendReward",
        "AbilityKindSubOreHp",
        "AbilityKindAddOfflineReward",
    ];

    protected BuildContext Build => build;
    protected TableBook Tables { get; } =
        build.Tables ?? throw new ArgumentException("The tables are not built.", nameof(build));

    public abstract void Run();

    /// <returns>The condition, so that rules which depend on it can be skipped.</returns>
    protected bool Require(TableRow row, bool condition, string reason)
    {
        if (!condition)
        {
            var origin = Tables.OriginOf(row);
            build.Report(origin.File, origin.Row, $"{row.GetType().Name} {TableBook.KeyOf(row)}: {reason}");
        }
        return condition;
    }

    /// <summary>A rule of a whole table or file, which no one row breaks.</summary>
    protected void RequireOf(string subject, bool condition, string reason)
    {
        if (!condition)
            build.Report(Path.Combine(build.SourceFolder, "tables"), subject, reason);
    }

    /// <summary>A row that the game's code names.</summary>
    protected T? RequireRow<T>(int tid)
        where T : TableRow
    {
        var row = Tables.Find<T>(tid);
        RequireOf(typeof(T).Name, row != null, $"the game needs the row {tid}");
        return row;
    }

    /// <returns>The rows that these TIDs name; each dangling one is reported.</returns>
    protected T[] Resolve<T>(TableRow from, params IEnumerable<int> tids)
        where T : TableRow =>
        [
            .. tids.Where(tid => Require(from, Tables.Find<T>(tid) != null, $"{tid} is no row of {typeof(T).Name}"))
                .Select(tid => Tables.Find<T>(tid)!),
        ];

    protected bool IsItem(int tid) => Tables.Find<CashItemData>(tid) != null;

    protected void RequireItems(TableRow row, Bundle bundle, params int[] currencies)
    {
        foreach (var (tid, count) in bundle.Items)
            Require(
                row,
                (IsItem(tid) || currencies.Contains(tid)) && count > 0,
                $"{tid}:{count} is not an item that it may hold"
            );
    }

    protected void RequireDraw(TableRow row, DropBoxItems? draw)
    {
        var items = draw?.Items ?? [];
        Require(row, items.Length > 0, "its draw is empty");
        foreach (var item in items)
            Require(
                row,
                item.Probability > 0 && item.CountMin > 0 && item.CountMin <= item.CountMax,
                $"{item.ItemID} needs a weight and counts from low to high"
            );
    }

    protected void RequireAbility(TableRow row, string? kind, int[]? values)
    {
        if (!Require(row, Tables.Find<AbilityData>(kind ?? "") != null, $"\"{kind}\" is no ability"))
            return;
        Require(row, !kIdleAbilities.Contains(kind), $"nothing applies {kind}");
        Require(row, values is [_, ..] && values.All(value => value > 0), $"{kind} needs positive values");
    }

    protected void AllowAbility(TableRow row, string? kind, int[]? values)
    {
        if (!string.IsNullOrEmpty(kind))
            RequireAbility(row, kind, values);
    }
}
