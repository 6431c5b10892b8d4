/*
 * Builds the save verb, which writes one named stage of the game into a folder. The accepted stage
 * names and their help text both come from SaveStages.All, so a stage added there is offered here
 * without a change. When the verb runs, it looks the stage up, hands it to SaveWriter with the
 * present UTC time, and prints the summary that comes back.
 */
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
        var language = new Option<string?>("--language")
        {
            Description = "The language that the player chose, in which the save opens. Without it, the system's.",
        }.AcceptOnlyFromAmong(Localization.kEnglish, Localization.kKorean, Localization.kJapanese);
        var seed = CommonOptions.Seed();
        var command = new Command("save", "Write a save of a stage of the game, with its own server's data.")
        {
            stage,
            dataDir,
            seed,
            language,
        };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(dataDir);
            // The argument accepts only names from the table, so Find gives a stage here. A
            // language left out arrives as null, and the writer then keeps the stage's own.
            var summary = SaveWriter.Write(
                SaveStages.Find(parsed.GetRequiredValue(stage))!,
                folder,
                DateTimeOffset.UtcNow,
                parsed.GetValue(seed),
                parsed.GetValue(language)
            );
            Console.WriteLine($"Wrote {summary}. Open it with ./run.sh --data-dir {folder}");
        });
        return command;
    }
}
