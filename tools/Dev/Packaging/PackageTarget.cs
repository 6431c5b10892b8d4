namespace Velquin.Dev;

/// <summary>A system that players download the game for.</summary>
/// <param name="Name">As in the package's file name.</param>
/// <param name="Os">As the verbs' --os names it.</param>
/// <param name="Rid">What .NET calls the system.</param>
public sealed record PackageTarget(string Name, string Os, string Rid)
{
    public static readonly PackageTarget[] kAll =
    [
        new("windows-x64", "windows", "win-x64"),
        new("macos-arm64", "macos", "osx-arm64"),
        new("macos-x64", "macos", "osx-x64"),
        new("linux-x64", "linux", "linux-x64"),
    ];

    public static string Version => Application.Version;

    /// <summary>The processor, as Mach-O names it.</summary>
    public int Processor => Rid.EndsWith("arm64") ? FatBinary.kArm64 : FatBinary.kX64;

    public string FileName => $"Velquin-{Version}-{Name}{(Os == "linux" ? ".tar.gz" : ".zip")}";
}
