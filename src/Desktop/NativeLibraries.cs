using System.Reflection;
using System.Runtime.InteropServices;

namespace Velquin.Desktop;

/// <summary>
/// A package for Windows or Linux keeps the native libraries in a folder beside the program, so that nothing is
/// unpacked at start and the player's folder stays tidy. They are taken from there before the system's own copies,
/// which may be of another version. Without that folder, as in a build from source or on macOS, where they lie
/// beside the program, the runtime finds them by itself.
/// </summary>
static class NativeLibraries
{
    /// <summary>The folder beside the program; the build puts them there (Desktop.csproj).</summary>
    public const string kFolder = "lib";

    static string s_folder = "";

    public static void LookBesideTheProgram()
    {
        s_folder = Path.Combine(AppContext.BaseDirectory, kFolder);
        if (!Directory.Exists(s_folder))
            return;
        AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) => Claim(loaded.LoadedAssembly);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Claim(assembly);
    }

    static void Claim(Assembly assembly)
    {
        try
        {
            NativeLibrary.SetDllImportResolver(assembly, Resolve);
        }
        // It has a resolver of its own, or is made at run time.
        catch (Exception error) when (error is InvalidOperationException or ArgumentException) { }
    }

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        foreach (var file in FileNames(name))
        {
            var path = Path.Combine(s_folder, file);
            if (File.Exists(path))
                return NativeLibrary.Load(path);
        }
        return 0;
    }

    /// <summary>"SDL3" is SDL3.dll on Windows and libSDL3.so on Linux; "libSkiaSharp" is libSkiaSharp.so or .dll.</summary>
    static IEnumerable<string> FileNames(string name)
    {
        var suffix = OperatingSystem.IsWindows() ? ".dll" : ".so";
        yield return name.EndsWith(suffix) ? name : name + suffix;
        if (!OperatingSystem.IsWindows() && !name.StartsWith("lib"))
            yield return $"lib{name}{suffix}";
    }
}
