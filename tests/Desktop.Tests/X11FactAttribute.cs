namespace Velquin.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool, which test.sh installs on Linux.</summary>
sealed class X11FactAttribute : FactAttribute
{
    public X11FactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs a virtual X display.";
}
