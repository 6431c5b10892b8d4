/*
 * Builds the command that runs MonkeyRun from the command line, prints its coverage and then its
 * counts by kind of finding, and passes as sound only with no finding at all.
 */
using System.CommandLine;

namespace Velquin.Dev;

static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = CommonOptions.Seed();
        // Comes to 10,000, enough for one full turn of the four kinds of player.
        var actions = new Option<int>("--actions") { DefaultValueFactory = _ => 4 * MonkeyRun.kActionsPerPlayer };
        var player = new Option<int>("--player")
        {
            Description = "Begins with this player of the seed, to see a finding again.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("monkey", "Play at random over a bad network, and report what goes wrong.")
        {
            seed,
            actions,
            player,
        };
        command.SetAction(parsed =>
        {
            var run = new MonkeyRun(parsed.GetValue(seed), Console.Out);
            // The number of actions is for the whole run and counts from the player given, whose
            // seed does not depend on those before.
            run.Play(parsed.GetValue(actions), parsed.GetValue(player));
            Console.WriteLine(run.Coverage.Describe());
            return Report.Print(
                new
                {
                    actions = run.Actions,
                    exceptions = run.Count(FindingKind.Exception),
                    hangs = run.Count(FindingKind.Hang),
                    mismatches = run.Count(FindingKind.Mismatch),
                },
                isSound: run.Findings.Count == 0
            );
        });
        return command;
    }
}
