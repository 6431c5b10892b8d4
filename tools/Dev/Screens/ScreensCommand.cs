/*
 * Builds the screens verb, which runs the chosen screen sets one after another on a single Studio.
 * The studio gathers pictures and faults over the whole run. The faults go to standard error and
 * the JSON figures to standard output, so a caller can parse the latter alone; a single fault
 * makes the exit code 1.
 */
using System.CommandLine;

namespace Velquin.Dev;

public static class ScreensCommand
{
    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var only = new Option<string>("--only")
        {
            Description = "Only the sets whose class name begins so.",
            DefaultValueFactory = _ => "",
        };
        var language = CommonOptions.Language();
        var command = new Command("screens", "Save a picture of every screen and check each for faults.")
        {
            output,
            only,
            language,
        };
        command.SetAction(parsed =>
        {
            var studio = new Studio(parsed.GetRequiredValue(output), parsed.GetRequiredValue(language));
            // Matches the start of the class name, so Crew picks CrewScreens but not
            // CreatureScreens.
            foreach (
                var set in Studio.AllSets().Where(set => set.GetType().Name.StartsWith(parsed.GetRequiredValue(only)))
            )
                studio.Run(set);
            studio.Faults.ForEach(Console.Error.WriteLine);
            return Report.Print(
                new { screens = studio.Screens, faults = studio.Faults.Count },
                isSound: studio.Faults.Count == 0
            );
        });
        return command;
    }
}
