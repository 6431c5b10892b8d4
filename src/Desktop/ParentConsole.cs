using System.Runtime.InteropServices;

namespace Velquin.Desktop;

/// <summary>
/// The Windows program has no console of its own, so that none opens beside the game; started from a terminal, for
/// "Velquin serve" or "Velquin --help", it writes to that terminal's.
/// </summary>
static partial class ParentConsole
{
    const int kParentProcess = -1;

    public static void Attach()
    {
        // Fails, harmlessly, when the parent has none.
        if (OperatingSystem.IsWindows())
            AttachConsole(kParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
