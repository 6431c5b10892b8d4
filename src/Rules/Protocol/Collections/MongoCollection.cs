namespace Protocol;

/// <summary>Describes one collection of a document store.</summary>
public class MongoCollection
{
    // Nested, so that files that use this namespace can still say Action for the delegate.
    public enum Action
    {
        Aggregate,
        Count,
        Drop,
        Find,
        Index,
        Insert,
        Remove,
        Stats,
        Update,
    }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("actions")]
    public List<Action>? Actions { get; set; }

    [JsonProperty("optionGroup")]
    public OptionGroup OptionGroup { get; set; }
}
