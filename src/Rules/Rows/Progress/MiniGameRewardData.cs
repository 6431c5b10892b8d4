namespace DataModel;

/// <summary>The medals for a mini-game score of at least <see cref="FilterValue"/>.</summary>
public sealed class MiniGameRewardData : TableRow
{
    public int TID { get; set; }
    public int FilterValue { get; set; }
    public int Medal { get; set; }
}
