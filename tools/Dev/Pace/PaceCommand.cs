/*
 * Builds the pace command, which lets a Bot play through a Career on a Driver and reports how long
 * it takes. Its action sets up the game and the career, then runs Tour if a galaxy number is given
 * and Measure if not. Measure reads a single clock at one milestone after another, so its steps
 * depend on their order and its times all count from the start of the career.
 */
using System.CommandLine;
using DataModel;

namespace Velquin.Dev;

/// <summary>Times a new player's way to the last galaxy, and holds it against the pacing that the tables aim for.</summary>
static class PaceCommand
{
    public static Command Create()
    {
        var seed = CommonOptions.Seed();
        var tour = new Option<int?>("--tour")
        {
            Description = "Instead, arrives without gold in the galaxy of this number and times all of its planets.",
        }.AcceptOnlyFromAmong("1", "2", "3", "4");
        var command = new Command("pace", "Let a bot play by taps until it has reached every galaxy.") { seed, tour };
        command.SetAction(parsed =>
        {
            using var game = new Driver(new() { Seed = parsed.GetValue(seed) });
            // The constructor enters the game, so this must come before Measure or Tour reads
            // App.Player.
            var career = new Career(game);
            career.PlanetLeft += (tid, took) =>
                Console.WriteLine(
                    $"day {career.Elapsed.TotalDays, 5:0.0}  planet {tid} took {took.TotalMinutes, 5:0.0} min of play"
                );
            return parsed.GetValue(tour) is { } number ? Tour(game, career, number) : Measure(career);
        });
        return command;
    }

    static int Measure(Career career)
    {
        var purse = App.Player.GameMoney;
        career.PlayUntil(() =>
        {
            // Each check compares with the one before, not with the starting sum, so spending
            // cannot hide the first gain: 100, then 40, then 55 counts as gold earned.
            var before = purse;
            purse = App.Player.GameMoney;
            return purse > before;
        });
        var firstGoldSeconds = Math.Round(career.Elapsed.TotalSeconds, 1);

        career.PlayUntil(() => App.Player.PlanetMap.Count > 1);
        var firstFlightMinutes = Math.Round(career.Elapsed.TotalMinutes, 1);

        career.PlayUntil(() => App.Player.GalaxyMoveCount > 0);
        var firstGalaxyMinutes = Math.Round(career.Elapsed.TotalMinutes, 1);
        // Read before the visits begin, so that later lulls do not count against the first galaxy.
        var lullSeconds = career.LongestLull.TotalSeconds;
        Console.WriteLine($"The first galaxy's longest wait for something to tap: {lullSeconds:0} s");

        // From here the bot plays in short visits. Elapsed includes the time away, which is why
        // this milestone is given in days.
        career.VisitUntil(() => App.Player.GalaxyMap.Count == DataService.All<GalaxyData>().Count());
        var allGalaxiesDays = Math.Round(career.Elapsed.TotalDays, 1);

        // The milestones are judged as rounded, so 30.04 seconds becomes 30 and passes, while the
        // lull is compared unrounded.
        return Report.Print(
            new
            {
                firstGoldSeconds,
                firstFlightMinutes,
                firstGalaxyMinutes,
                allGalaxiesDays,
            },
            isSound: firstGoldSeconds <= 30
                && lullSeconds <= 30
                && firstFlightMinutes is >= 4 and <= 12
                && firstGalaxyMinutes is >= 15 and <= 40
                && allGalaxiesDays is >= 2 and <= 14
        );
    }

    static int Tour(Driver game, Career career, int number)
    {
        // Single throws unless exactly one galaxy has this Index.
        var galaxy = DataService.All<GalaxyData>().Single(row => row.Index == number);
        game.StrandIn(galaxy);
        // The visits begin with an absence until the next visiting hour. That wait counts in days
        // but not in playMinutes, as Played leaves absences out.
        career.VisitUntil(() => App.Player.CurrentGalaxyTID != galaxy.TID);
        return Report.Print(
            new
            {
                playMinutes = Math.Round(career.Played.TotalMinutes),
                days = Math.Round(career.Elapsed.TotalDays, 1),
            },
            isSound: true
        );
    }
}
