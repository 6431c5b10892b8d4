/*
 * Defines the try-package verb, which prepares the machine, settles which package to use, plays it
 * and reports the figures. Without --package it uses the default archive, building it when it is
 * missing or older than the sources; a named package that is older is refused instead of rebuilt.
 * PackageTrial fills a shared TrialFigures as it goes, so a trial that stops with a DriverFault
 * still reports what it had measured.
 */
using System.CommandLine;

namespace Velquin.Dev;

/// <summary>Plays a package to the first planet as a player would, on Linux itself or under Wine.</summary>
public static class TryPackageCommand
{
    public static Command Create()
    {
        var system = new Argument<string>("os") { Description = "windows or linux." }.AcceptOnlyFromAmong(
            "windows",
            "linux"
        );
        var package = new Option<string?>("--package")
        {
            Description = "The package to try; by default the one in artifacts/packages, built when missing.",
            HelpName = "FILE",
        };
        var shots = new Option<string?>("--shots")
        {
            Description = "Where to save pictures of the window.",
            HelpName = "DIR",
        };
        var language = CommonOptions.Language();
        var command = new Command("try-package", "Unpack a package and play it to the first planet.")
        {
            system,
            package,
            language,
            shots,
        };
        // The os argument admits only windows and linux, which have one target each, so First
        // leaves no other candidate behind.
        command.SetAction(parsed =>
            Run(
                PackageTarget.kAll.First(target => target.Os == parsed.GetRequiredValue(system)),
                parsed.GetValue(package),
                parsed.GetRequiredValue(language),
                parsed.GetValue(shots)
            )
        );
        return command;
    }

    static int Run(PackageTarget target, string? package, string language, string? shots)
    {
        if (!OperatingSystem.IsLinux())
            throw new DriverFault("Packages are tried on Linux, with Xvfb and for Windows with Wine.");
        // The script is sourced so that its functions exist in the same bash. The && chain stops
        // at the first failure, and Packager.Run turns the exit code into a DriverFault.
        var setup = "source tools/setup.sh && add_locales en_US ja_JP ko_KR";
        Packager.Run(
            SourceTree.Root,
            "bash",
            "-c",
            setup + (target.Os == "windows" ? " && install_missing wine wine64" : "")
        );
        var outFolder = Path.Combine(SourceTree.Root, "artifacts", "packages");
        if (package is null)
        {
            package = Path.Combine(outFolder, target.FileName);
            // Pack writes to this same path, as it also joins the folder with target.FileName, so
            // package is valid on either branch.
            if (!File.Exists(package) || IsOlderThanTheTree(package))
                Packager.Pack(target, Directory.CreateDirectory(outFolder).FullName);
        }
        else if (IsOlderThanTheTree(package))
            throw new DriverFault($"{package} is older than the source tree; ./dev.sh package makes a new one.");

        var figures = new TrialFigures();
        // The block ends before the report, so the trial's temporary folder is removed, and Wine's
        // server stopped for Windows, even when the play fails.
        using (var trial = new PackageTrial(target, Path.GetFullPath(package), language, shots))
        {
            try
            {
                trial.Play(figures);
            }
            catch (DriverFault fault)
            {
                // Only a DriverFault ends here and still leads to a report; other exceptions leave
                // the command after the trial is disposed.
                Console.Error.WriteLine(fault.Message);
            }
        }
        return Report.Print(
            new
            {
                reachedPlanet = figures.ReachedPlanet,
                firstFrameSeconds = Rounded(figures.FirstFrameSeconds),
                titleSeconds = Rounded(figures.TitleSeconds),
                planetSeconds = Rounded(figures.PlanetSeconds),
                faultsInLog = figures.FaultsInLog?.Count,
                refusals = figures.Refusals,
                writtenOutsideSaves = figures.WrittenOutsideSaves?.Count,
            },
            isSound: figures.IsSound
        );
    }

    /// <summary>
    /// Null stays null, so a figure that was not reached differs from 0; 12.34 becomes 12.3.
    /// </summary>
    static double? Rounded(double? seconds) => seconds is { } value ? Math.Round(value, 1) : null;

    static bool IsOlderThanTheTree(string package)
    {
        // Read once, because the property walks the source folders on each call. A package exactly
        // as new as the newest input counts as current.
        var newest = SourceTree.NewestInput;
        if (File.GetLastWriteTimeUtc(package) >= newest)
            return false;
        Console.Error.WriteLine($"{Path.GetFileName(package)} is older than the tree, changed at {newest:u}.");
        return true;
    }
}
