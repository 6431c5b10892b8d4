using Newtonsoft.Json.Linq;

namespace Velquin.Rules;

/// <summary>So many of a thing: a reward, a cost or an inventory entry.</summary>
public class CountableItem : ItemBase
{
    public CountableItem() { }

    public CountableItem(int tid, int count)
    {
        TID = tid;
        Count = count;
    }

    public int Count { get; set; }

    /// <summary>Reads a server record; a missing field counts as 0.</summary>
    public static CountableItem From(JToken data) => new(data.Value<int?>("TID") ?? 0, data.Value<int?>("Count") ?? 0);

    public override string ToString() => $"[CountableItem] {{ TID:{TID}, Count:{Count} }}";
}
