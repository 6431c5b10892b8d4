namespace Velquin.Rules;

/// <summary>Prices and limits that no table holds. The game shows them and the server enforces them.</summary>
public static class EconomyRules
{
    public const int kRefusionCookies = 100;
    public const int kAdvertCookies = 10;
    public const int kAdvertRewardsPerDay = 5;

    /// <summary>
    /// A day pays for clears and escapes at most this many times what the best clear open to the player is worth. Honest
    /// play clears at most two galaxies in a day; this leaves room for a long day of it.
    /// </summary>
    public const int kBestClearsADay = 4;

    /// <summary>Before abilities.</summary>
    public const int kFriendSlots = 10;

    /// <summary>What one research uses up.</summary>
    public static readonly IReadOnlyList<BundleItem> kResearchMaterials =
    [
        new(TypeID.LabMaterial_1, 1),
        new(TypeID.LabMaterial_2, 10),
        new(TypeID.LabMaterial_3, 10),
        new(TypeID.LabMaterial_4, 10),
    ];
}
