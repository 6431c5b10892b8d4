using System.CommandLine;

namespace Velquin.Dev;

static class SaveCommand
{
    public static Command Create()
    {
        var stage = new Argument<string>("stage")
        {
            HelpName = "STAGE",
            Description = string.Join("\n", SaveStages.All.Select(stage => $"{stage.Name}: {stage.Description}")),
        }.AcceptOnlyFromAmong([.. SaveStages.All.Select(stage => stage.Name)]);
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "A new folder for the save, which ./run.sh --data-dir opens.",
            Required = true,
        };
        var seed = CommonOptions.Seed();
        var command = new Command("save", "Write a save of a stage of the game, with its own server's data.")
        {
            stage,
            dataDir,
            seed,
        };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(dataDir);
            var summary = SaveWriter.Write(
                SaveStages.Find(parsed.GetRequiredValue(stage))!,
                folder,
                DateTimeOffset.UtcNow,
                parsed.GetValue(seed)
            );
            Console.WriteLine($"Wrote {summary}. Open it with ./run.sh --data-dir {folder}");
        });
        return command;
    }
}
