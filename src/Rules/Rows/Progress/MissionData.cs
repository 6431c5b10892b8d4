namespace DataModel;

/// <summary>A daily quest or an achievement.</summary>
public sealed class MissionData : TableRow
{
    public int TID { get; set; }
    public string Icon { get; set; } = null!;

    /// <summary>1 for a daily quest, anything else for an achievement.</summary>
    public int QuestType { get; set; }
    public int No { get; set; }
    public int DrawOrder { get; set; }
    public int RequireTID { get; set; }
    public int NextTID { get; set; }
    public string QuestKind { get; set; } = null!;
    public int[] Params { get; set; } = null!;

    /// <summary>The reward's TID and its amount.</summary>
    public int[] Reward { get; set; } = null!;
}
