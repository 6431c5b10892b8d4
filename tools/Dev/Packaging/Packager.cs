using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Builds the program for one system and packs it as that system's players unpack it.</summary>
static class Packager
{
    /// <summary>The folder in each package, and the program in it.</summary>
    public const string kName = "Velquin";

    /// <summary>The faces that the game draws with and their licences, which the content build copies from the system.</summary>
    static readonly string[] kFonts =
    [
        "Quicksand-Bold.ttf",
        "Quicksand-copyright.txt",
        "NotoSansCJK-Bold.ttc",
        "NotoSansCJK-copyright.txt",
    ];

    /// <summary>The Linux desktop's name for the program, which SDL gives its window.</summary>
    const string kLinuxId = "velquin";

    /// <summary>The icon that the desktop's entry names, for the README's steps to copy.</summary>
    public const string kLinuxIcon = $"Resources/Icons/{kLinuxId}.png";

    /// <returns>The package file.</returns>
    public static string Pack(PackageTarget target, string outFolder)
    {
        var published = Publish(target);
        var staging = Directory.CreateTempSubdirectory("velquin-package-").FullName;
        try
        {
            var package = Path.Combine(outFolder, target.FileName);
            File.Delete(package);
            switch (target.Os)
            {
                case "windows":
                    CopyFolder(published, Path.Combine(staging, kName));
                    ZipFile.CreateFromDirectory(staging, package, CompressionLevel.SmallestSize, false);
                    break;
                case "macos":
                    MacBundle.Lay(target, published, Path.Combine(staging, $"{kName}.app"));
                    ZipFile.CreateFromDirectory(staging, package, CompressionLevel.SmallestSize, false);
                    break;
                default:
                    LayLinux(published, Path.Combine(staging, kName));
                    using (var file = File.Create(package))
                    using (var gzip = new GZipStream(file, CompressionLevel.SmallestSize))
                        TarFile.CreateFromDirectory(staging, gzip, includeBaseDirectory: false);
                    break;
            }
            return package;
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }
    }

    /// <summary>A self-contained Release build, with the content and the fonts in Resources/ beside the program.</summary>
    static string Publish(PackageTarget target)
    {
        var root = SourceTree.Root;
        var output = Path.Combine(root, "artifacts", "publish", "Desktop", $"release_{target.Rid}");
        // Or files of an older build would travel along.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        Run(root, "dotnet", "publish", "src/Desktop", "-c", "Release", "-r", target.Rid, "--verbosity", "quiet");
        var missing = kFonts.Where(file => !File.Exists(Path.Combine(output, "Resources", "Fonts", file))).ToList();
        if (missing.Count > 0)
            throw new DriverFault(
                $"The package would lack {string.Join(", ", missing)}: install Debian's fonts-quicksand and fonts-noto-cjk."
            );
        if (LongWaves(Path.Combine(output, "Resources", "Sound")).FirstOrDefault() is { } wave)
            throw new DriverFault(
                $"The package would carry music as waves, such as {Path.GetFileName(wave)}: install Debian's vorbis-tools."
            );
        return output;
    }

    /// <summary>Waves of more than two seconds, which the content build writes only where it cannot compress them.</summary>
    static IEnumerable<string> LongWaves(string folder)
    {
        const int kWaveHeader = 44;
        const long kLongest = kWaveHeader + 2 * 44100 * sizeof(short);
        return Directory.EnumerateFiles(folder, "*.wav").Where(file => new FileInfo(file).Length >= kLongest);
    }

    /// <summary>Beside the program: lib/, Resources/ and the desktop's entry, with its icon among the others.</summary>
    static void LayLinux(string published, string folder)
    {
        CopyFolder(published, folder);
        File.Copy(Path.Combine(published, "Resources", ResourceFolder.kIconPicture), Path.Combine(folder, kLinuxIcon));
        File.WriteAllText(
            Path.Combine(folder, $"{kLinuxId}.desktop"),
            $"""
            [Desktop Entry]
            Type=Application
            Name=Velquin
            Comment=An idle space-mining game
            Exec={kLinuxId}
            Icon={kLinuxId}
            Terminal=false
            Categories=Game;Simulation;
            StartupWMClass={kLinuxId}

            """
        );
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            CopyFile(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Keeps whether the file may be run.</summary>
    public static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(to, File.GetUnixFileMode(from));
    }

    public static void Run(string folder, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new DriverFault($"{program} {string.Join(' ', arguments)} failed with exit code {process.ExitCode}.");
    }
}
