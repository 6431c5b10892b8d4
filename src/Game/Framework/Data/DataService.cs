namespace Vantor;

/// <summary>The game's data tables, loaded once at start-up. Every caller gets the same row objects.</summary>
public static class DataService
{
    static DataService() => Statics.OnReset(Clear);

    /// <summary>For the formulas that the game shares with the server.</summary>
    public static TableSet Tables { get; } = new();

    public static void Clear() => Tables.Clear();

    /// <summary>Loads every table in the path catalogue, in place of those loaded before.</summary>
    public static void LoadAll()
    {
        Clear();
        foreach (var name in PathService.Lookup(".json", TableSet.kFolder))
            LoadFromTypeName(nameof(DataModel), name);
    }

    /// <exception cref="ArgumentException">No row type has that name.</exception>
    public static void LoadFromTypeName(string namespaceName, string typeName)
    {
        if (!TableSet.RowTypes.TryGetValue(typeName, out var rowType) || rowType.Namespace != namespaceName)
            throw new ArgumentException($"{namespaceName}.{typeName} is not a row type.");
        LoadFile(rowType, typeName + ".json");
    }

    public static void Load<T>() => LoadFile<T>(typeof(T).Name + ".json");

    /// <summary>Does nothing when the table is loaded already.</summary>
    public static void LoadFile<T>(string fileName) => LoadFile(typeof(T), fileName);

    /// <summary>Replaces a table with the given JSON; null only removes it.</summary>
    public static void Reload<T>(string? chunk)
    {
        Tables.Remove(typeof(T));
        if (chunk != null)
            Tables.Load(typeof(T), chunk);
    }

    public static T? Find<T>(string key)
        where T : class => Tables.Find<T>(key);

    public static T? Find<T>(int key)
        where T : class => Tables.Find<T>(key);

    /// <inheritdoc cref="TableSet.Get"/>
    public static T Get<T>(int key)
        where T : class => Tables.Get<T>(key);

    /// <inheritdoc cref="SpreadSheetData{T}.FindFirst"/>
    public static T? FindFirst<T>(Func<T, bool> predicate)
        where T : class => Tables.FindFirst(predicate);

    /// <inheritdoc cref="TableSet.GetValues"/>
    public static T[]? GetValues<T>()
        where T : class => Tables.GetValues<T>();

    /// <inheritdoc cref="TableSet.All"/>
    public static IReadOnlyList<T> All<T>()
        where T : class => Tables.All<T>();

    static void LoadFile(Type rowType, string fileName)
    {
        if (Tables.Contains(rowType))
            return;
        if (AssetService.ReadAllText(fileName) is { } json)
            Tables.Load(rowType, json);
        else
            Log.Error("File not found, {0}", fileName);
    }
}
