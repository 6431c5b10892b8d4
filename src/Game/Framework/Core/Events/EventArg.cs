namespace Vantor;

/// <summary>The values of an event, by name. One bag is shared by all listeners, so they only read it.</summary>
public sealed class EventArg : Dictionary<string, object?>
{
    public static readonly EventArg Empty = [];

    /// <summary>Stores the values under their positions: "0", "1" and so on.</summary>
    public EventArg(params object?[] args)
    {
        for (var i = 0; i < args.Length; i++)
            Add(i.ToString(), args[i]);
    }

    /// <summary>The name of the event being delivered.</summary>
    public string EventID { get; set; } = "";

    /// <summary>Reading a missing key warns and gives null; writing a key twice warns and keeps the second value.</summary>
    public new object? this[string key]
    {
        get
        {
            if (!TryGetValue(key, out var value))
                Log.Warning("The given key '{0}' was not present in the dictionary.", key);
            return value;
        }
        set
        {
            if (ContainsKey(key))
                Log.Warning("Key overlapped. {0}", key);
            base[key] = value;
        }
    }

    /// <summary>The value under a key that the event is known to carry.</summary>
    public T Get<T>(string key) => (T)base[key]!;

    public void Append(DataSource dataSource)
    {
        foreach (var (key, value) in dataSource)
            Add(key, value);
    }

    public DataSource ToDataSource()
    {
        var dataSource = new DataSource();
        foreach (var (key, value) in this)
            dataSource.Add(key, value);
        return dataSource;
    }
}
