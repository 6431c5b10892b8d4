/*
 * Holds rows in tables by their runtime type, each keyed by text and kept in order of insertion,
 * with a second map from row to origin. Add fills both maps, the lookups read them, and ToJson
 * writes one table as an object from key to row.
 */
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <summary>The tables while they are built: every row with its key and its origin.</summary>
public sealed class TableBook
{
    readonly Dictionary<Type, OrderedDictionary<string, TableRow>> m_tables = [];
    readonly Dictionary<TableRow, Origin> m_origins = [];

    public IEnumerable<Type> RowTypes => m_tables.Keys;

    /// <summary>The rows of all tables.</summary>
    public IEnumerable<TableRow> Rows => m_tables.Values.SelectMany(table => table.Values);

    public static string KeyOf(TableRow row) =>
        row switch
        {
            AbilityData ability => ability.StrID,
            ProhibitedData word => word.ProhibitedWord,
            _ => row.GetType().GetProperty("TID")!.GetValue(row)!.ToString(),
        } ?? "";

    public void Add(TableRow row, Origin origin)
    {
        if (!m_tables.TryGetValue(row.GetType(), out var table))
            m_tables[row.GetType()] = table = [];
        if (!table.TryAdd(KeyOf(row), row))
            throw origin.Fault($"{row.GetType().Name} already has a row {KeyOf(row)}");
        // Reached only once the key is accepted, so a rejected duplicate leaves no origin behind.
        m_origins[row] = origin;
    }

    public T[] All<T>()
        where T : TableRow => [.. m_tables.GetValueOrDefault(typeof(T))?.Values.Cast<T>() ?? []];

    /// <summary>
    /// The key is compared as text, so the number 5 finds "5". An unknown key or an absent table
    /// gives null.
    /// </summary>
    public T? Find<T>(object key)
        where T : TableRow => (T?)m_tables.GetValueOrDefault(typeof(T))?.GetValueOrDefault($"{key}");

    /// <summary>
    /// Rows of equal rank keep their order. The table must already exist, or the indexer throws.
    /// </summary>
    public void Sort<T>(Func<T, int> rank)
        where T : TableRow => m_tables[typeof(T)] = new(m_tables[typeof(T)].OrderBy(entry => rank((T)entry.Value)));

    public Origin OriginOf(TableRow row) => m_origins[row];

    public string ToJson(Type rowType) =>
        JsonConvert.SerializeObject(m_tables[rowType], Formatting.Indented, SerializeSettings.Default);
}
