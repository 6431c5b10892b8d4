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
}
