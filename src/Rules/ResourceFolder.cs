namespace Velquin.Rules;

public static class ResourceFolder
{
    const string kName = "Resources";

    /// <summary>The built content: the "Resources" folder beside the program or in its nearest ancestor.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, kName);
            if (Directory.Exists(path))
                return path;
        }
        throw new MissingResourcesException($"There is no {kName} folder in or above {AppContext.BaseDirectory}");
    }
}
