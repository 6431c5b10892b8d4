namespace DataModel;

/// <summary>A costume part of the avatar.</summary>
public sealed class AvatarCostumeData : TableRow
{
    public int TID { get; set; }

    /// <summary>Stars; 0 keeps the part out of the boutique's lists.</summary>
    public int Rarity { get; set; }

    /// <summary>An <see cref="AvatarPartsKind"/>.</summary>
    public int Part { get; set; }
    public int No { get; set; }
    public int Sex { get; set; }
    public string BaseSpine { get; set; } = null!;
    public SpineParts Customize { get; set; } = null!;
    public string Icon { get; set; } = null!;
    public int[] Boutique { get; set; } = null!;
    public int Combat { get; set; }
    public int Labor { get; set; }
    public int Tech { get; set; }
    public int Vital { get; set; }
    public string? AbilityKind { get; set; }
    public int[] AbilityParam { get; set; } = null!;

    /// <summary>A first element of 1 lists the part in the boutique.</summary>
    public int[] Visible { get; set; } = null!;

    /// <summary>The dig animation of a weapon.</summary>
    public string? Action { get; set; }

    /// <summary>0 for a fixed look; 1 or 2 for one that changes with the part's level.</summary>
    public int CustomizeType { get; set; }
    public SpineParts? CustomizeLv2 { get; set; }
    public SpineParts? CustomizeLv3 { get; set; }
}
