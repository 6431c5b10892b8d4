namespace DataModel;

/// <summary>A word, in lower case, that no name may contain.</summary>
public sealed class ProhibitedData : TableRow
{
    public string ProhibitedWord { get; set; } = null!;
}
