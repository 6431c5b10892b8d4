namespace Velquin.ContentBuild;

/// <summary>
/// Copies the faces that the game draws its texts with, and their licences, from the system's fonts into Fonts/. They
/// are not ours to keep among the sources. A system without them builds without them, and the game then draws with the
/// system's fonts; a package needs them all.
/// </summary>
public sealed class FontStep : IContentStep
{
    /// <summary>Each file that the game takes along, and where Debian's packages fonts-quicksand and fonts-noto-cjk put it.</summary>
    static readonly (string Output, string Source)[] kFiles =
    [
        ("Fonts/Quicksand-Bold.ttf", "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf"),
        ("Fonts/Quicksand-copyright.txt", "/usr/share/doc/fonts-quicksand/copyright"),
        ("Fonts/NotoSansCJK-Bold.ttc", "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"),
        ("Fonts/NotoSansCJK-copyright.txt", "/usr/share/doc/fonts-noto-cjk/copyright"),
    ];

    public void Run(BuildContext build)
    {
        foreach (var (output, source) in kFiles)
        {
            var file = new FileInfo(source);
            if (file.Exists)
                build.Make(source, [source, $"{file.Length}", $"{file.LastWriteTimeUtc.Ticks}"], () =>
                    [(output, File.ReadAllBytes(source))]
                );
        }
    }
}
