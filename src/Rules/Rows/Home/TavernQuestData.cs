namespace DataModel;

/// <summary>A quest of the tavern or the station.</summary>
public sealed class TavernQuestData : TableRow
{
    public int TID { get; set; }

    /// <summary>1 asks for the combat stat, anything else for labor.</summary>
    public int Type { get; set; }
    public int Level { get; set; }
    public int Index { get; set; }

    /// <summary>The stat total that the crew must reach.</summary>
    public int ReqStat { get; set; }

    /// <summary>The size of the crew.</summary>
    public int ReqNumber { get; set; }

    /// <summary>Creature body TIDs that must all be in the crew.</summary>
    public int[] ReqRaceTIDs { get; set; } = null!;
    public Bundle MissionReward { get; set; } = null!;
    public int DurationMinute { get; set; }
    public int AppearRate { get; set; }
}
