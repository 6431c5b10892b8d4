/*
 * Builds the "hang-window" verb, which runs a HangWindowTrial and judges the figures it returns.
 * The checks don't depend on each other: each adds its own sentence to one list, so a single run
 * tells everything that went wrong. The sentences are printed before the figures, and the report
 * counts as sound only when the list is empty.
 */
using System.CommandLine;
using System.Text.Json;

namespace Velquin.Dev;

static class HangWindowCommand
{
    /// <summary>What a player may wait, from a server's stop until the other one has done what they asked.</summary>
    const double kMostWaitSeconds = 10;

    static readonly JsonSerializerOptions kNames = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static Command Create()
    {
        var shots = new Option<string>("--shots")
        {
            Description = "Where to keep the pictures of the window, one a second from the stop.",
            DefaultValueFactory = _ => Path.Combine(Path.GetTempPath(), "velquin-hang-window"),
        };
        var command = new Command(
            "hang-window",
            "Stop the server that the real game plays on, behind nginx, for a minute while the player hires miners."
        )
        {
            shots,
        };
        command.SetAction(
            async (parsed, _) =>
            {
                var figures = await new HangWindowTrial(parsed.GetRequiredValue(shots), Console.Out).RunAsync();
                List<string> missed = [];
                // "Is not <=" is true for null as well, so a hire that was never shown as done
                // fails like a slow one: 10 passes, 10.01 and null do not.
                if (
                    figures.HireAtStopSeconds is not <= kMostWaitSeconds
                    || figures.SecondHireSeconds is not <= kMostWaitSeconds
                )
                    missed.Add($"A hire took longer than {kMostWaitSeconds} s to show as done.");
                // Shown counts only the cash hires whose panel appeared in time, so one that was
                // stored but never shown fails here too, as 1 against 2.
                if (figures.CashHiresStored != figures.CashHiresShown)
                    missed.Add(
                        $"The game showed {figures.CashHiresShown} hires for cash; the database holds {figures.CashHiresStored}."
                    );
                if (figures.AnswersCommittedDuringStop < 2)
                    missed.Add("The healthy server did not commit the two hires made while the other was stopped.");
                if (figures.FailuresTold > 0)
                    missed.Add($"The game gave up on {figures.FailuresTold} requests.");
                if (!figures.StopLogged)
                    missed.Add("The stopped server did not log that it had not run.");
                missed.ForEach(Console.WriteLine);
                // Named as the other verbs name their figures.
                var named = JsonSerializer.SerializeToNode(figures, kNames);
                return Report.Print(named!, isSound: missed.Count == 0);
            }
        );
        return command;
    }
}
