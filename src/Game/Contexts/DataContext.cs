using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>An entity bound to one row of a data table.</summary>
public class DataContext<T> : DataContextBase
    where T : class
{
    public int TID { get; protected set; }

    /// <summary>The bound row, for code that cannot go on without it.</summary>
    [JsonIgnore]
    public T Row => GetTableData() ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {TID}.");

    /// <summary>The bound row, or null and an error in the log.</summary>
    public virtual T? GetTableData()
    {
        var row = DataService.Find<T>(TID);
        if (row is null)
            Lw.Error("GetTableData, data not found. ({0})", TID);
        return row;
    }

    public virtual string? GetIconName() => TypeID.GetIconName(TID);

    public virtual string GetName() => TypeID.GetItemName(TID);
}
