namespace DataModel;

/// <summary>A goal that unlocks a step of a ship's assembly.</summary>
public sealed class GoalData : TableRow
{
    public int TID { get; set; }

    /// <summary>1 for a tutorial goal, whose parameters are a range of chapters.</summary>
    public int GoalType { get; set; }
    public int Order { get; set; }
    public int No { get; set; }
    public string GoalKind { get; set; } = null!;
    public int[] Params { get; set; } = null!;
}
