namespace DataModel;

/// <summary>One level of the black hole, which sells the ore of all planets at once. The next level is TID + 1.</summary>
public sealed class TeleporterData : TableRow
{
    public int TID { get; set; }

    /// <summary>The level shown, less one.</summary>
    public int Grade { get; set; }

    /// <summary>Percent added to a sale.</summary>
    public int GoldBonus { get; set; }

    /// <summary>Seconds between two uses.</summary>
    public int CoolTime { get; set; }

    /// <summary>Research points for the next level.</summary>
    public int UpgradeXP { get; set; }

    /// <summary>Counts of the four building materials for the next level.</summary>
    public int[] UpgradeItem { get; set; } = null!;

    /// <summary>Percent chance that an upgrade paid in research points succeeds.</summary>
    public int Rate { get; set; }
    public int UpgradeCookie { get; set; }
}
