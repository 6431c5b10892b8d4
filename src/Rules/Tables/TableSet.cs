namespace Velquin.Rules;

/// <summary>The data tables, one for each row type. Once loaded it may be read from any thread.</summary>
public sealed class TableSet
{
    public const string kFolder = "Exported";

    readonly Dictionary<Type, ISpreadSheetData> m_tables = [];

    /// <summary>The row types by name, which is also the name of each table's file.</summary>
    public static IReadOnlyDictionary<string, Type> RowTypes { get; } =
        typeof(TableRow)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TableRow)))
            .ToDictionary(type => type.Name);

    /// <summary>Loads every table that the resource folder holds.</summary>
    public static TableSet LoadFolder(string resourceFolder)
    {
        var tables = new TableSet();
        foreach (var (name, rowType) in RowTypes)
        {
            var path = Path.Combine(resourceFolder, kFolder, name + ".json");
            if (File.Exists(path))
                tables.Load(rowType, File.ReadAllText(path));
        }
        return tables;
    }

    /// <summary>Reads a table from its JSON, in place of any earlier one of that row type.</summary>
    public void Load(Type rowType, string json) =>
        m_tables[rowType] =
            JsonConvert.DeserializeObject(
                json,
                typeof(SpreadSheetData<>).MakeGenericType(rowType),
                SerializeSettings.Default
            ) as ISpreadSheetData
            ?? throw new JsonSerializationException($"The table {rowType.Name} is empty.");

    public bool Contains(Type rowType) => m_tables.ContainsKey(rowType);

    public void Remove(Type rowType) => m_tables.Remove(rowType);

    public void Clear() => m_tables.Clear();

    public T? Find<T>(string key)
        where T : class => Table<T>()?.Find(key);

    public T? Find<T>(int key)
        where T : class => Find<T>(key.ToString());

    /// <summary>A row that must exist.</summary>
    public T Get<T>(int key)
        where T : class => Find<T>(key) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {key}.");

    public T? FindFirst<T>(Func<T, bool> predicate)
        where T : class => Table<T>()?.FindFirst(predicate);

    /// <returns>A copy of the rows in table order, or null when the table is not loaded.</returns>
    public T[]? GetValues<T>()
        where T : class => Table<T>()?.Values.ToArray();

    /// <summary>The rows in table order, of a table that must be loaded.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class => Table<T>()?.Values ?? throw new KeyNotFoundException($"{typeof(T).Name} is not loaded.");

    SpreadSheetData<T>? Table<T>()
        where T : class => (SpreadSheetData<T>?)m_tables.GetValueOrDefault(typeof(T));
}
