using System.CommandLine;

namespace Velquin.Dev;

static class CrashCommand
{
    public static Command Create()
    {
        var seed = CommonOptions.Seed();
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 50 };
        var command = new Command("crash", "Kill the real program around its saves, and see what it starts with.")
        {
            seed,
            runs,
        };
        command.SetAction(parsed =>
        {
            using var trial = new CrashTrial(parsed.GetValue(seed), Console.Out);
            trial.Run(parsed.GetValue(runs));
            return Report.Print(
                new
                {
                    runs = trial.Runs,
                    failedLogins = trial.FailedLogins,
                    lostSaves = trial.LostSaves,
                },
                isSound: trial is { FailedLogins: 0, LostSaves: 0 }
            );
        });
        return command;
    }
}
