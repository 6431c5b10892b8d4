/*
 * Lays out a macOS application folder from a published build, for the packager to zip. Programs
 * and libraries go to Contents/MacOS, with each .dylib cut down to the target's processor, and the
 * published Resources folder goes to Contents/Resources. The property list written last ties the
 * parts together: its executable and icon entries must match the file names laid here, which is
 * why both sides use Packager.kName.
 */
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>A macOS application: Velquin.app with the program in Contents/MacOS and the content in Contents/Resources.</summary>
static class MacBundle
{
    public static void Lay(PackageTarget target, string published, string bundle)
    {
        var contents = Path.Combine(bundle, "Contents");
        var resources = Path.Combine(contents, "Resources");
        // Takes only the files at the top of the published folder, so Resources does not land
        // beside the program too. CopyFile creates Contents/MacOS, which the thinning loop then
        // lists.
        foreach (var file in Directory.EnumerateFiles(published))
            Packager.CopyFile(file, Path.Combine(contents, "MacOS", Path.GetFileName(file)));
        // The libraries come for both processors; each package needs only its own.
        foreach (var library in Directory.EnumerateFiles(Path.Combine(contents, "MacOS"), "*.dylib"))
            File.WriteAllBytes(library, FatBinary.Thin(File.ReadAllBytes(library), target.Processor));
        Packager.CopyFolder(Path.Combine(published, "Resources"), resources);
        // Needs the Resources copy above, since the icon is read from the bundle itself.
        File.Copy(Path.Combine(resources, ResourceFolder.kMacIcon), Path.Combine(resources, $"{Packager.kName}.icns"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(PackageTarget.Version));
    }

    /// <summary>
    /// The closing quotes' indentation is stripped from each line, so the XML declaration starts at
    /// the first column, as XML requires.
    /// </summary>
    static string InfoList(string version) =>
        $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key><string>Velquin</string>
              <key>CFBundleDisplayName</key><string>Velquin</string>
              <key>CFBundleIdentifier</key><string>com.velquin.game</string>
              <key>CFBundleExecutable</key><string>{Packager.kName}</string>
              <key>CFBundleIconFile</key><string>{Packager.kName}.icns</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{version}</string>
              <key>CFBundleVersion</key><string>{version}</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.simulation-games</string>
              <key>LSMinimumSystemVersion</key><string>14.0</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
}
