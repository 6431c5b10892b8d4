/*
 * Names the tutorial chapters by number, where a higher number means a later chapter, and lists
 * them all in that order.
 */
namespace Velquin.Game;

/// <summary>The chapters in the order of play. Accounts store these ids, so they never change.</summary>
public static class ChapterId
{
    public const int kWelcome = 100;
    public const int kHire = 200;
    public const int kSell = 300;
    public const int kLevelUp = 400;
    public const int kCrew = 500;
    public const int kShip = 600;
    public const int kFirstGoal = 610;
    public const int kBuild = 700;
    public const int kBonuses = 800;
    public const int kSecondPlanet = 900;
    public const int kBlackhole = 1000;
    public const int kGalaxyCleared = 1100;
    public const int kHomeStar = 1200;
    public const int kTownHall = 1300;
    public const int kConstruction = 1700;
    public const int kTown = 1800;
    public const int kGalaxyChoice = 1810;
    public const int kCreature = 1900;
    public const int kEscape = 2200;
    public const int kFarewell = 2500;

    /// <summary>
    /// Reads the public constants by reflection, so a new one joins the list by itself, and sorting
    /// puts 610 between 600 and 700. A public field that is not a constant would make this throw.
    /// </summary>
    public static IReadOnlyList<int> All { get; } =
    [.. typeof(ChapterId).GetFields().Select(constant => (int)constant.GetRawConstantValue()!).Order()];
}
