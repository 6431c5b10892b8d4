namespace Velquin.Rules;

public static class ResourceFolder
{
    const string kName = "Resources";

    /// <summary>The picture from which the program's icons are made, relative to the folder.</summary>
    public const string kIconPicture = "Art/title/splash_emblem.png";

    /// <summary>The program's icons for Windows and macOS, which the content build makes from that picture.</summary>
    public const string kWindowsIcon = "Icons/Velquin.ico";

    /// <inheritdoc cref="kWindowsIcon"/>
    public const string kMacIcon = "Icons/Velquin.icns";

    /// <summary>The built content of the running program.</summary>
    public static string Locate() => Locate(AppContext.BaseDirectory);

    /// <summary>
    /// The built content of a program in <paramref name="programFolder"/>: the "Resources" folder beside it, in the
    /// "Contents" folder of a macOS bundle above it, or, for a build in the source tree, in the nearest ancestor.
    /// </summary>
    public static string Locate(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, kName);
            if (Directory.Exists(path))
                return path;
        }
        throw new MissingResourcesException($"There is no {kName} folder in or above {programFolder}");
    }
}
