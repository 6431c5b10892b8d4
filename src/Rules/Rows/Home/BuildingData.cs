namespace DataModel;

/// <summary>A kind of building on the home star.</summary>
public sealed class BuildingData : TableRow
{
    public int TID { get; set; }

    /// <summary>1 residential, 2 industrial, 3 lab.</summary>
    public int Region { get; set; }
    public int Type { get; set; }
    public int MaxCount { get; set; }
    public int MaxLevel { get; set; }

    /// <summary>Class name of the dialog that the building opens; empty for none.</summary>
    public string? Dialog { get; set; }

    /// <summary>The <see cref="Velquin.Rules.StatKind"/> of workers that drives the bonus.</summary>
    public int StatKind { get; set; }

    /// <summary>Slots at each level; higher levels keep the last entry.</summary>
    public int[] DialogParam { get; set; } = null!;

    /// <summary>Divides a creature's stat in its bonus.</summary>
    public int DialogConstant { get; set; }

    /// <summary>The stat at which a friend's avatar gives half of its greatest bonus.</summary>
    public int FriendConstant { get; set; }

    /// <summary>A friend's greatest bonus, as a multiple of the building's ability.</summary>
    public int FriendMax { get; set; }

    /// <summary>The bonus multiplier of each slot.</summary>
    public int[] DefaultMulti { get; set; } = null!;

    /// <summary>The multiplier of each slot for a creature of a high enough generation.</summary>
    public int[] GeneMulti { get; set; } = null!;
    public string Prefab { get; set; } = null!;
}
