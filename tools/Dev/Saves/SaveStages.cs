/*
 * Holds the table of stages, each pairing driver options and a time allowance with a delegate that
 * plays a fresh driver to that point. SaveWriter starts the clock that allowance before now, runs
 * the delegate, and fails if the play took longer. The short stages enter the game and skip ahead;
 * the two long ones hand the driver to a Career with a condition to stop at.
 */
using DataModel;

namespace Velquin.Dev;

/// <summary>
/// The stages that a save can be written at: those that the screens verb builds, and two that the pace bot plays its
/// way to. The short cuts tell the server what they skip, so that it agrees with the game on what the player has.
/// </summary>
public static class SaveStages
{
    /// <summary>
    /// SaveWriter spends what is left of this with the player away: a stage that takes 2 minutes
    /// leaves 58 minutes of absence.
    /// </summary>
    static readonly TimeSpan kShortCut = TimeSpan.FromHours(1);

    public static IReadOnlyList<SaveStage> All { get; } =
    [
        new("tutorial", "a new player at the start of the tutorial", new() { Tutorial = true }, kShortCut, Enter),
        new("new", "a new player past the tutorial, on the first planet", new(), kShortCut, Enter),
        new(
            "rich",
            "as new, with plenty of every currency, material and ticket that the server keeps",
            new() { Rich = true },
            kShortCut,
            Enter
        ),
        new("launch", "the first planet's ship built up to its launch, with the gold for it", new(), kShortCut, game =>
        {
            var planet = game.EnterGame().CurrentPlanet;
            game.SkipToStep(DlgMovePlanet.kLaunchStep);
            // Asks the price for one step beyond the step just skipped to, and adds it to the gold
            // that the player already holds.
            var price = PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, DlgMovePlanet.kLaunchStep + 1);
            App.Player.AddGameMoney(null, price);
        }),
        new("last-planet", "on the last planet that a first visit of the first galaxy opens", new(), kShortCut, game =>
        {
            game.EnterGame();
            game.SkipToLastPlanet();
        }),
        new("large-planet", "far along the second galaxy, with all spots but one worked", new(), kShortCut, game =>
        {
            game.EnterGame();
            game.SkipToLargePlanet();
            // Both arguments are read after the skip, so they belong to the galaxy where the skip
            // ended.
            game.CreditClears(App.Player.CurrentGalaxyTID, App.Player.CurrentGalaxy.CompleteCount);
            game.ExcuseVisit();
        }),
        new(
            "second-galaxy",
            "played by the pace bot in one sitting until it lands in the second galaxy",
            new(),
            TimeSpan.FromHours(2),
            game => new Career(game).PlayUntil(() => App.Player.GalaxyMoveCount > 0)
        ),
        new(
            "veteran",
            "played by the pace bot, three visits a day, until it has cleared all four galaxies",
            new(),
            TimeSpan.FromDays(30),
            game => new Career(game).VisitUntil(HasClearedEveryGalaxy)
        ),
    ];

    /// <summary>
    /// Compares names exactly, case included, and gives null for a name that no stage has.
    /// </summary>
    public static SaveStage? Find(string name) => All.FirstOrDefault(stage => stage.Name == name);

    static void Enter(Driver game) => game.EnterGame();

    /// <summary>
    /// A galaxy with no entry in the player's map counts as not cleared, so the bot goes on until
    /// each row of the table has an entry with at least one clear.
    /// </summary>
    static bool HasClearedEveryGalaxy() =>
        DataService
            .All<GalaxyData>()
            .All(row => App.Player.GalaxyMap.TryGetValue(row.TID, out var galaxy) && galaxy.CompleteCount > 0);
}
