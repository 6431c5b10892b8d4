namespace Velquin.Engine;

/// <summary>The layers of the draw order.</summary>
public static class SortingLayers
{
    public const string kWorld = "Default";
    public const string kHud = "HUD";
    public const string kInGameOverlay = "In-Game Overlay";
    public const string kDialog = "Dialog";
    public const string kOverlay = "Overlay";
    public const string kTop = "Top";

    static readonly string[] s_names = [kWorld, kHud, kInGameOverlay, kDialog, kOverlay, kTop];

    /// <summary>From the bottom up.</summary>
    public static IReadOnlyList<string> Names => s_names;

    /// <summary>The layer's position from the bottom; -1 for a name that is no layer.</summary>
    public static int ValueOf(string? name) => Array.IndexOf(s_names, name);
}
