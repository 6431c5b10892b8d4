using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// A package unpacked as a player would, into a read-only folder whose name has a space and letters that are not
/// Latin, and played in a real window on a virtual display with a home of its own: under Wine for Windows.
/// </summary>
[SupportedOSPlatform("linux")]
sealed class PackageTrial(PackageTarget target, string package, string language, string? shots) : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("velquin-try-").FullName;

    static readonly SKSize kWholeScreen = new(Screen.kWidth, Screen.kHeight);
    static readonly Vector2 kPlanetCentre = new(0, -80);
    static readonly SKSize kPlanetSize = new(400, 400);

    /// <summary>
    /// Root writes where a player cannot, so from root the Linux program runs as nobody, who owns only the home and the
    /// folder that a desktop session gives its programs for sockets.
    /// </summary>
    static readonly string? s_ordinaryUser = Environment.UserName == "root" ? "65534" : null;

    /// <summary>For a folder that anyone may read and nobody write, but root.</summary>
    const UnixFileMode kReadOnly =
        UnixFileMode.UserRead
        | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherExecute;

    string Home => Path.Combine(m_root, "home");
    string RuntimeFolder => Path.Combine(m_root, "run");
    string ReadOnlyHome => Path.Combine(m_root, "read-only home");
    string Folder => Path.Combine(m_root, "Velquin ゲーム");

    /// <summary>
    /// Plays it to the first planet, and gives what it saw on the way. On Linux it then tries what keeps it from
    /// starting, and lists what the play wrote outside the saves.
    /// </summary>
    /// <exception cref="DriverFault">Where it went wrong; <paramref name="figures"/> holds what came before.</exception>
    public void Play(TrialFigures figures)
    {
        Unpack();
        var homeBefore = Listing(Home);
        using var display = new VirtualDisplay();
        if (target.Os == "windows")
            Wine(display, "wineboot", "-i");
        var started = Stopwatch.GetTimestamp();
        var watch = Stopwatch.StartNew();
        using var window = new GameProcess(display, StartInfo(display));
        using var film = new WindowFilm(window, watch);
        using var driver = new Driver(new() { Tutorial = true, Language = language });
        var both = new Rehearsal(driver, window);

        figures.FirstFrameSeconds = film.FirstPicture();
        driver.UntilScene(SceneName.kTitle);
        figures.TitleSeconds = film.FirstShowing(new Likeness(Vector2.Zero, kWholeScreen), 0, "the title");
        // Once the title's intro has played (1.6 s): before it, the name and the find are not yet on the screen, and a
        // picture of it cannot tell them from pictures that are missing.
        Thread.Sleep(2000);
        Shoot(window, "title");
        both.StartAsNewGuest("Nova");
        var named = Stopwatch.GetElapsedTime(started, both.LastClick).TotalSeconds;
        var planet = film.FirstShowing(
            new Likeness(Vector2.Zero, kWholeScreen),
            named,
            "the first planet and the guide's welcome"
        );
        // A small copy of the whole window hardly tells the planet from a hole where it should be.
        both.ExpectSame("the planet itself", kPlanetCentre, kPlanetSize);
        figures.PlanetSeconds = planet - named;
        figures.ReachedPlanet = true;
        // Once the guide has come in.
        Thread.Sleep(2000);
        Shoot(window, "planet");
        var saves = SavesFolder();
        Console.Error.WriteLine($"The saves are in {saves}, and the log begins:");
        foreach (var line in File.ReadLines(Path.Combine(saves, "log.txt")).Where(IsAboutTheSystem))
            Console.Error.WriteLine($"  {line}");
        if (target.Os != "linux")
        {
            figures.FaultsInLog = FaultsInLog(saves);
            return;
        }

        var refusals = new StartRefusals(display, home => StartInfo(display, home), shots, $"{target.Name}-{language}");
        refusals.Try("another-copy", Home, "Another copy");
        window.Close();
        window.WaitForExit();
        // Before the refusals, the last of which starts a log of its own there.
        figures.FaultsInLog = FaultsInLog(saves);
        figures.WrittenOutsideSaves = WrittenOutside(saves, homeBefore);
        TryRefusals(refusals, saves);
        figures.Refusals = refusals.Shown;
    }

    /// <summary>With the saves' folder, and then the whole home, where they would go, that cannot be written.</summary>
    void TryRefusals(StartRefusals refusals, string saves)
    {
        var mode = File.GetUnixFileMode(saves);
        File.SetUnixFileMode(saves, kReadOnly);
        refusals.Try("read-only-saves", Home, "cannot be written");
        File.SetUnixFileMode(saves, mode);

        var home = Directory.CreateDirectory(ReadOnlyHome).FullName;
        GiveToOrdinaryUser(home);
        File.SetUnixFileMode(home, kReadOnly);
        refusals.Try("read-only-home", home, "cannot be written");
        File.SetUnixFileMode(home, mode);

        // The program alone, as copied somewhere without the rest of the package.
        var alone = Path.Combine(m_root, "alone");
        Packager.CopyFile(Path.Combine(Folder, Packager.kName, Packager.kName), Path.Combine(alone, Packager.kName));
        Packager.CopyFolder(Path.Combine(Folder, Packager.kName, "lib"), Path.Combine(alone, "lib"));
        refusals.Try("no-resources", Home, "no Resources folder", Path.Combine(alone, Packager.kName));
    }

    /// <summary>What the play wrote in the home other than the saves and the folders above them.</summary>
    List<string> WrittenOutside(string saves, HashSet<string> before)
    {
        var inSaves = Path.GetRelativePath(Home, saves);
        var written = Listing(Home)
            .Except(before)
            .Where(path => !(path + "/").StartsWith(inSaves + "/") && !(inSaves + "/").StartsWith(path + "/"))
            .Order()
            .ToList();
        Console.Error.WriteLine(
            $"The home held {before.Count} entries before the play; it wrote {written.Count} outside {inSaves}"
                + string.Concat(written.Select(path => $"\n  {path}"))
        );
        return written;
    }

    static HashSet<string> Listing(string folder) =>
        [
            .. Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path)),
        ];

    public void Dispose()
    {
        if (target.Os == "windows")
            Wine(null, "wineserver", "-k");
        // Only the folders that it made read-only, and never through a link: Wine's drive Z: is a link to the root.
        var walk = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        var readOnly = Directory.EnumerateDirectories(Folder, "*", walk).Append(Folder).Append(ReadOnlyHome);
        foreach (var folder in readOnly.Where(Directory.Exists))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(m_root, recursive: true);
    }

    void Unpack()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(
            RuntimeFolder,
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        );
        if (target.Os == "linux" && s_ordinaryUser is not null)
        {
            File.SetUnixFileMode(m_root, kReadOnly | UnixFileMode.UserWrite);
            GiveToOrdinaryUser(Home);
            GiveToOrdinaryUser(RuntimeFolder);
        }
        if (package.EndsWith(".zip"))
            ZipFile.ExtractToDirectory(package, Folder);
        else
        {
            using var file = File.OpenRead(package);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, Folder, overwriteFiles: false);
        }
        // A player may keep the game where it cannot write.
        foreach (var folder in Directory.EnumerateDirectories(Folder, "*", SearchOption.AllDirectories).Append(Folder))
            File.SetUnixFileMode(folder, kReadOnly);
    }

    static void GiveToOrdinaryUser(string folder)
    {
        if (s_ordinaryUser is { } user)
            Packager.Run(folder, "chown", "-R", $"{user}:{user}", folder);
    }

    ProcessStartInfo StartInfo(VirtualDisplay display, string? home = null)
    {
        var program = Path.Combine(Folder, Packager.kName, Packager.kName);
        var start =
            target.Os == "windows" ? new ProcessStartInfo("wine", [program + ".exe"])
            : s_ordinaryUser is { } user
                ? new ProcessStartInfo("setpriv", ["--reuid", user, "--regid", user, "--clear-groups", "--", program])
            : new ProcessStartInfo(program);
        start.RedirectStandardError = true;
        SetPlayersEnvironment(start, display);
        start.Environment["HOME"] = home ?? Home;
        return start;
    }

    /// <summary>Nothing of this machine's .NET, and a home of its own, where Wine makes its Windows on first use.</summary>
    void SetPlayersEnvironment(ProcessStartInfo start, VirtualDisplay? display)
    {
        start.Environment.Clear();
        start.Environment["HOME"] = Home;
        start.Environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";
        start.Environment["DISPLAY"] = display?.Name ?? "";
        start.Environment["LANG"] = language switch
        {
            Localization.kJapanese => "ja_JP.UTF-8",
            Localization.kKorean => "ko_KR.UTF-8",
            _ => "en_US.UTF-8",
        };
        start.Environment["WINEDEBUG"] = "-all";
        if (target.Os == "linux")
            start.Environment["XDG_RUNTIME_DIR"] = RuntimeFolder;
        // The runtime crashes under Wine while it keeps its code mapped twice (docs/packaging.md).
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
    }

    void Wine(VirtualDisplay? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        SetPlayersEnvironment(start, display);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (program == "wineboot")
            Wine(display, "wineserver", "-w");
    }

    /// <summary>The log's lines of errors, missing content and exceptions, each of which is printed.</summary>
    static List<string> FaultsInLog(string saves)
    {
        var faults = File.ReadLines(Path.Combine(saves, "log.txt")).Where(IsAFault).ToList();
        Console.Error.WriteLine(
            $"The log holds {faults.Count} lines of faults" + string.Concat(faults.Select(line => $"\n  {line}"))
        );
        return faults;
    }

    /// <summary>A line that begins an entry, after its time, with the severity of an error or above.</summary>
    static bool IsAFault(string line) =>
        line.IndexOf(' ') is var space and > 0
        && new[] { "Error:", "Missing:", "Exception:" }.Any(severity => line.AsSpan(space + 1).StartsWith(severity));

    static bool IsAboutTheSystem(string line) =>
        new[] { "Info: Velquin ", "Info: Window:", "Info: Fonts:" }.Any(line.Contains);

    /// <summary>The user's data folder, where the game keeps its saves and its log.</summary>
    string SavesFolder()
    {
        string[] places =
            target.Os == "windows"
                ? Directory.GetDirectories(
                    Path.Combine(Home, ".wine", "drive_c", "users"),
                    "Velquin",
                    new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4 }
                )
                : [Path.Combine(Home, ".local", "share", "Velquin")];
        return places.FirstOrDefault(place => File.Exists(Path.Combine(place, "log.txt")))
            ?? throw new DriverFault($"The game kept no log in the player's data folder, below {Home}.");
    }

    void Shoot(GameProcess window, string name)
    {
        if (shots is null)
            return;
        Directory.CreateDirectory(shots);
        using var picture = window.Grab();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(shots, $"{target.Name}-{language}-{name}.png"), png.ToArray());
    }
}
