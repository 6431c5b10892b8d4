/*
 * Builds the "play" verb, which runs a text script against the game through a Driver. Create
 * declares the options and an action that turns them into DriverOptions, plays the script and,
 * when the data folder is kept, stores the game's time for the next run to start from. Play takes
 * the lines in order and hands each step to Perform, which picks the driver call by the step's
 * first word and the shape of its argument. The first step that fails ends the run.
 */
using System.CommandLine;
using System.Globalization;

namespace Velquin.Dev;

/// <summary>Plays a script of player actions, one to a line. Lines that begin with "#" are comments.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keeps the saves here instead of in a temporary folder.",
        };
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to begin with.",
            DefaultValueFactory = _ => "Splash",
        };
        var noTutorial = new Option<bool>("--no-tutorial")
        {
            Description = "A new account has the tutorial behind it.",
        };
        var (seed, language) = (CommonOptions.Seed(), CommonOptions.Language());
        var command = new Command("play", "Play a script of taps without a window.")
        {
            file,
            dataDir,
            seed,
            language,
            scene,
            noTutorial,
        };
        command.SetAction(parsed =>
        {
            var options = new DriverOptions
            {
                DataFolder = parsed.GetValue(dataDir),
                Seed = parsed.GetValue(seed),
                Language = parsed.GetRequiredValue(language),
                Scene = parsed.GetValue(scene),
                Tutorial = !parsed.GetValue(noTutorial),
            };
            // A kept folder keeps its clock too, or the next run would begin before this one ended.
            var clockFile = options.DataFolder is null ? null : Path.Combine(options.DataFolder, "clock.txt");
            // File.Exists is false for null, so a run without a data folder and the first run in a
            // new one both leave StartTime unset.
            if (File.Exists(clockFile))
                options = options with
                {
                    StartTime = DateTimeOffset.Parse(File.ReadAllText(clockFile), CultureInfo.InvariantCulture),
                };
            using var game = new Driver(options);
            Play(game, File.ReadLines(parsed.GetRequiredValue(file).FullName));
            // Reached only when the whole script has played, so a fault leaves the earlier time in
            // the file. The "O" format keeps every tick and the offset, so Parse gets the same
            // moment back.
            if (clockFile is not null)
                File.WriteAllText(clockFile, game.Clock.GetUtcNow().ToString("O"));
        });
        return command;
    }

    public static void Play(Driver game, IEnumerable<string> script)
    {
        // Index counts from zero over blank lines and comments too, so index + 1 in the message
        // below is the line's number in the script file.
        foreach (var (index, line) in script.Select(line => line.Trim()).Index())
        {
            try
            {
                // Splits at the first space only: "tap-at 10 -20" becomes "tap-at" and "10 -20",
                // and "type hello world" keeps its inner space. A bare word such as "back" gives
                // an array of one.
                if (line.Length > 0 && line[0] != '#')
                    Perform(game, line.Split(' ', 2, StringSplitOptions.TrimEntries));
            }
            catch (Exception error) when (error is DriverFault or FormatException)
            {
                throw new DriverFault($"Line {index + 1}, \"{line}\": {error.Message}");
            }
        }
    }

    static void Perform(Driver game, string[] step)
    {
        // The number of parts and the guard must both fit: "back now" has a part too many, and
        // "wait 1 2" gives two numbers where one is wanted, so both end in the default.
        switch (step)
        {
            case ["tap", var target]:
                game.Tap(target);
                break;
            case ["tap-at", var point] when Numbers(point) is [var x, var y]:
                game.TapAt(new Vector2(x, y));
                break;
            case ["swipe", var points] when Numbers(points) is [var x1, var y1, var x2, var y2]:
                game.Swipe(new Vector2(x1, y1), new Vector2(x2, y2));
                break;
            case ["type", var text]:
                game.Type(text);
                break;
            case ["back"]:
                game.Back();
                break;
            case ["wait", var time] when Numbers(time) is [var seconds]:
                game.Wait(seconds);
                break;
            case ["until", var target]:
                game.Until(target);
                break;
            case ["away", var time] when Numbers(time) is [var seconds]:
                game.Away(seconds);
                break;
            // The cast drops a fraction, so "guide 2.7" means chapter 2.
            case ["guide", var chapter] when Numbers(chapter) is [var id]:
                game.FollowGuideThrough((int)id);
                break;
            case ["dump"]:
                Console.WriteLine(game.Dump());
                break;
            case ["shot", var file]:
                game.Shot(file);
                break;
            default:
                throw new DriverFault("This is not a step that the driver knows.");
        }
    }

    /// <summary>
    /// A word that is no number throws FormatException, which Play reports with its line.
    /// </summary>
    static float[] Numbers(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.Parse(word, CultureInfo.InvariantCulture)),
        ];
}
