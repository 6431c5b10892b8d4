using System.Formats.Tar;
using System.IO.Compression;

namespace Velquin.Dev;

/// <summary>What a player sees on unpacking a package, read from the archive itself.</summary>
static class PackageContents
{
    /// <summary>
    /// The entries of the folder that the player opens: Velquin/ on Windows and Linux. A macOS application shows
    /// itself as one thing, so there the archive's own top counts.
    /// </summary>
    public static int TopEntries(string package)
    {
        var paths = Paths(package).Select(path => path.Split('/', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var tops = paths.Select(parts => parts[0]).Distinct().ToList();
        if (tops is not [var folder] || folder.EndsWith(".app"))
            return tops.Count;
        return paths.Where(parts => parts.Length > 1).Select(parts => parts[1]).Distinct().Count();
    }

    static IEnumerable<string> Paths(string package)
    {
        if (package.EndsWith(".zip"))
        {
            using var zip = ZipFile.OpenRead(package);
            return [.. zip.Entries.Select(entry => entry.FullName)];
        }
        using var file = File.OpenRead(package);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var names = new List<string>();
        while (tar.GetNextEntry() is { } entry)
            names.Add(entry.Name);
        return names;
    }
}
