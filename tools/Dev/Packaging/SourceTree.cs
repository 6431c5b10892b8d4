namespace Velquin.Dev;

/// <summary>The source tree that this tool was built from.</summary>
static class SourceTree
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Velquin.slnx")))
                    return folder.FullName;
            throw new DriverFault($"There is no source tree above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>What a package is made from: the game's code and content, the content build, and this packager.</summary>
    static readonly string[] kPackageInputs =
    [
        "src",
        "content",
        "tools/ContentBuild",
        "tools/Dev/Packaging",
        "Directory.Build.props",
        "Directory.Build.targets",
        "Directory.Packages.props",
    ];

    /// <summary>When the newest of the files that a package is made from was written.</summary>
    public static DateTime NewestInput =>
        kPackageInputs
            .Select(input => Path.Combine(Root, input))
            .SelectMany(path =>
                Directory.Exists(path) ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories) : [path]
            )
            .Where(File.Exists)
            .Max(File.GetLastWriteTimeUtc);
}
