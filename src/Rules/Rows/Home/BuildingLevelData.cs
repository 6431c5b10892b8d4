namespace DataModel;

/// <summary>What one level of a building costs and gives.</summary>
public sealed class BuildingLevelData : TableRow
{
    public int TID { get; set; }
    public int Region { get; set; }
    public int Type { get; set; }
    public int Level { get; set; }

    /// <summary>The shape shown, from 1.</summary>
    public int SkinIconIndex { get; set; }
    public string Animation { get; set; } = null!;

    /// <summary>Building-level TIDs that must be reached first.</summary>
    public int[] Requirement { get; set; } = null!;
    public string? AbilityKind { get; set; }
    public int[] AbilityParam { get; set; } = null!;
    public Bundle BuildingMaterial { get; set; } = null!;

    /// <summary>Seconds for one product.</summary>
    public int ProductTime { get; set; }

    /// <summary>Null when the building produces nothing.</summary>
    public DropBoxItems? ProductID { get; set; }

    /// <summary>The TID whose name and icon stand for the product.</summary>
    public int ProductInfo { get; set; }

    /// <summary>Research points.</summary>
    public int Price { get; set; }

    /// <summary>Seconds of construction.</summary>
    public int Time { get; set; }
}
