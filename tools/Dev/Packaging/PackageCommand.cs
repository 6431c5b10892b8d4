/*
 * Defines the package verb, which builds a package for each chosen system and then judges the
 * results. The chosen names are checked before anything is built; then Packager.Pack writes each
 * archive, and its size and top entries are measured from the finished file. The limits are
 * applied only at the end, so a package that exceeds them stays on disk and appears in the report.
 */
using System.CommandLine;

namespace Velquin.Dev;

/// <summary>Writes the packages that players download, from this source tree.</summary>
public static class PackageCommand
{
    /// <summary>What a player downloads and then sees in the folder (docs/packaging.md).</summary>
    const double kMostMegabytes = 70;

    /// <summary>
    /// Compared with PackageContents.TopEntries, which looks inside a lone Velquin/ folder but
    /// counts a lone .app as 1.
    /// </summary>
    const int kMostEntries = 4;

    public static Command Create()
    {
        var systems = new Option<string>("--os")
        {
            Description = "Some of windows, macos and linux, separated by commas.",
            DefaultValueFactory = _ => "windows,macos,linux",
        };
        var outFolder = new Option<string>("--out")
        {
            Description = "Where the packages go.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(SourceTree.Root, "artifacts", "packages"),
        };
        var command = new Command("package", "Build the packages that players download.") { systems, outFolder };
        command.SetAction(parsed =>
            Run(
                parsed.GetRequiredValue(systems).Split(',', StringSplitOptions.TrimEntries),
                parsed.GetRequiredValue(outFolder)
            )
        );
        return command;
    }

    static int Run(string[] systems, string outFolder)
    {
        // Matching is exact, so "Linux" is refused. Empty parts are kept by the split, so
        // "windows," is refused as well.
        if (systems.Except(PackageTarget.kAll.Select(target => target.Os)).FirstOrDefault() is { } unknown)
            throw new DriverFault($"There is no package for '{unknown}'; --os takes windows, macos and linux.");
        Directory.CreateDirectory(outFolder);
        var megabytes = new Dictionary<string, double>();
        var entries = new Dictionary<string, int>();
        // Walks the known targets, not the option's names: "macos" gives two packages, and a name
        // given twice builds nothing twice.
        foreach (var target in PackageTarget.kAll.Where(target => systems.Contains(target.Os)))
        {
            var package = Packager.Pack(target, outFolder);
            // Megabytes of 1,000,000 bytes, rounded before the limit is checked: 70,040,000 bytes
            // becomes 70.0 and passes, 70,060,000 becomes 70.1 and does not.
            megabytes[target.Name] = Math.Round(new FileInfo(package).Length / 1e6, 1);
            entries[target.Name] = PackageContents.TopEntries(package);
            Console.Error.WriteLine($"Wrote {package}");
        }
        return Report.Print(
            new
            {
                packages = megabytes.Count,
                megabytes,
                entries,
            },
            isSound: megabytes.Count > 0
                && megabytes.Values.All(size => size <= kMostMegabytes)
                && entries.Values.All(count => count <= kMostEntries)
        );
    }
}
