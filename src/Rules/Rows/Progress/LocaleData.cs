namespace DataModel;

/// <summary>A text in the three languages, keyed by <see cref="StrID"/>.</summary>
public sealed class LocaleData : TableRow
{
    public string StrID { get; set; } = null!;
    public string Kr { get; set; } = null!;
    public string Us { get; set; } = null!;
    public string Jp { get; set; } = null!;
}
