/*
 * Runs the game in a window on a virtual display with its audio written to a file, then turns that
 * file and the mixer's log into figures and a verdict. The command's action either records into a
 * temporary folder or takes the files that an earlier run kept, and both ways end in Measure.
 * Recording prepares a save, gives the window and the driver a copy each, and plays the tour on
 * the two together. Measure's result becomes the command's exit code.
 */
using System.CommandLine;

namespace Velquin.Dev;

/// <summary>Records the real program's sound through a tour of the game, and measures the recording.</summary>
public static class ListenCommand
{
    /// <summary>
    /// A bend of the wave this much sharper than its own in the moment before is heard as a click: twice the sharpest
    /// that the tour's music and effects make by themselves (0.010), a tenth of a cut at a common level.
    /// </summary>
    const double kMostJump = 0.02;

    /// <summary>How far from its own speed the music may seem to play.</summary>
    const double kMostSpeedError = 0.02;

    public static Command Create()
    {
        var keep = new Option<DirectoryInfo>("--keep")
        {
            Description =
                "Also keep the recording (recording.raw, 32-bit float stereo at 44.1 kHz) and the mixer's changes here.",
        };
        var measure = new Option<DirectoryInfo>("--measure")
        {
            Description = "Instead of recording, measure what an earlier run kept.",
        };
        var command = new Command(
            "listen",
            "Record the real program's sound through the title, a fever, a mini-game, an advert and a flight, and measure it."
        )
        {
            keep,
            measure,
        };
        command.SetAction(parsed =>
        {
            // This is checked first, so --keep has no effect when both options are given.
            if (parsed.GetValue(measure) is { } earlier)
                return Measure(
                    new Recording(
                        Path.Combine(earlier.FullName, "recording.raw"),
                        Path.Combine(earlier.FullName, "changes.txt")
                    )
                );
            var folder = Directory.CreateTempSubdirectory("velquin-listen-").FullName;
            // The folder goes even when the tour or the measuring throws. Recording reads both
            // files whole in its constructor, so nothing needs them afterwards.
            try
            {
                var (sound, changes) = Record(folder);
                // Copied before measuring, so that a recording whose measurement throws is still
                // kept and can be measured again with --measure. Files of an earlier run in that
                // folder are replaced.
                if (parsed.GetValue(keep) is { } kept)
                {
                    kept.Create();
                    File.Copy(sound, Path.Combine(kept.FullName, "recording.raw"), overwrite: true);
                    File.Copy(changes, Path.Combine(kept.FullName, "changes.txt"), overwrite: true);
                }
                return Measure(new Recording(sound, changes));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        return command;
    }

    /// <returns>The files of the recording and of the mixer's changes.</returns>
    static (string Sound, string Changes) Record(string folder)
    {
        // The window's process and the driver each play their own game and write their own data,
        // so they can't share a folder. Copying one save, instead of writing two, starts both from
        // the same state.
        var (windowData, driverData) = (Path.Combine(folder, "window"), Path.Combine(folder, "driver"));
        var (sound, changes) = (Path.Combine(folder, "recording.raw"), Path.Combine(folder, "changes.txt"));
        ListenSave.Write(windowData);
        CopyFolder(windowData, driverData);

        // Disposal runs in reverse order, so the window is disposed before the display that it is
        // on.
        using var display = new VirtualDisplay();
        using var window = new GameProcess(
            display,
            ["--data-dir", windowData],
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", sound),
            ("VELQUIN_SOUND_CHANGES", changes)
        );
        // The inner block disposes the driver as soon as the tour ends, before the window is
        // closed.
        using (var driver = new Driver(new() { DataFolder = driverData, StartTime = DateTimeOffset.UtcNow }))
            new ListenTour(driver, window, Console.Out).Play();
        // The paths are returned only after the process has exited, so the recording is no longer
        // being written when it is read.
        window.Close();
        var (code, errors) = window.WaitForExit();
        if (code != 0)
            throw new DriverFault($"The program ended with {code}: {errors}");
        return (sound, changes);
    }

    static int Measure(Recording recording)
    {
        // Must come first: the music track and the effects below are loaded through this folder.
        Resources.Folder = Velquin.Rules.ResourceFolder.Locate();
        var (jump, jumpSeconds, near) = SoundFigures.LargestJump(recording);
        var (speed, match) = SoundFigures.MusicSpeedAfterFlight(recording);
        // The clips are loaded once into an array, because Find goes through them again for each
        // effect that started.
        var found = EffectsHeard.Find(recording, [.. Effects()]);
        foreach (var (seconds, clip, likeness, started) in found)
            Console.WriteLine(
                $"{seconds, 8:0.000} s  {clip, -22} {likeness:0.000}{(started ? "" : "  (not started here)")}"
            );
        // One place where a clip is heard is enough: a clip that started three times and was
        // recognised once counts as heard.
        var heard = found.Where(start => start.IsHeard).Select(start => start.Clip).Distinct().Order().ToArray();
        // What the tour does makes these heard, whatever the mixer's log says.
        var missing = ListenTour.kEffects.Except(heard).ToArray();
        // Comes from the log alone and is only reported; the verdict rests on the tour's own list.
        var played = recording
            .Changes.Where(change => change is { What: "start", Kind: "effect" })
            .Select(change => change.Clip)
            .Distinct()
            .ToArray();
        // All three conditions must hold: with nothing missing and a jump of 0.01, a speed of 0.99
        // passes and 1.03 fails. The peak and the music's match are printed but don't affect the
        // verdict.
        return Report.Print(
            new
            {
                seconds = Math.Round(recording.Seconds, 1),
                peakDb = Math.Round(SoundFigures.PeakDb(recording.Samples), 2),
                changes = recording.Changes.Count,
                largestJump = Math.Round(jump, 4),
                largestJumpAt = Math.Round(jumpSeconds, 3),
                largestJumpNear = near?.ToString(),
                musicSpeedAfterFlight = Math.Round(speed, 3),
                musicMatch = Math.Round(match, 3),
                effectsHeard = heard.Length,
                effects = heard,
                effectsStarted = played.Length,
                effectsMissing = missing,
            },
            isSound: jump <= kMostJump && Math.Abs(speed - 1) <= kMostSpeedError && missing.Length == 0
        );
    }

    /// <summary>Every effect that the game ships, whatever the format of its file.</summary>
    static IEnumerable<AudioClip> Effects() =>
        Directory
            .EnumerateFiles(Path.Combine(Resources.Folder, "Sound"))
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.StartsWith("sfx_"))
            .Distinct()
            .Select(name => Resources.Load<AudioClip>($"Sound/{name}")!);

    static void CopyFolder(string from, string to)
    {
        // Folders are created only for the files in them, so empty ones are not copied.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists, so the destination must not already hold these files.
            File.Copy(file, target);
        }
    }
}
