namespace Velquin.Rules;

/// <summary>What game and server must agree on about buildings and their workers.</summary>
public static class BuildingRules
{
    public const int kPlacesPerArea = 8;

    // The dialog that a building's row names is what tells its purpose.
    public const string kTavern = "DlgTavern";
    public const string kStation = "DlgStation";
    public const string kProducer = "DlgProduceItem";
    public const string kTechWorkplace = "DlgAssignTech";
    public const string kVitalWorkplace = "DlgAssignVital";

    /// <summary>The generation from which a worker earns each slot's higher multiplier.</summary>
    public static readonly IReadOnlyList<int> kSlotGenerations = [2, 4, 6, 8];
}
