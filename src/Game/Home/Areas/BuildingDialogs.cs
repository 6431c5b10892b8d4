namespace Velquin.Game;

/// <summary>The dialogs that buildings open, by the class names in the building table. Each enters itself at start-up.</summary>
public static class BuildingDialogs
{
    static readonly Dictionary<string, Action<BuildingContext>> s_openers = [];

    static BuildingDialogs() => Statics.OnReset(s_openers.Clear);

    public static void Register(string name, Action<BuildingContext> open) => s_openers[name] = open;

    public static bool Has(string? name) => name is not null && s_openers.ContainsKey(name);

    /// <summary>Does nothing for a building without a function.</summary>
    public static void Open(BuildingContext building)
    {
        if (building.GetBuildingDialogType() is not { Length: > 0 } name)
            return;
        if (s_openers.TryGetValue(name, out var open))
            EngineLog.Guard(() => open(building));
        else
            Log.Warning("The DialogType cannot be found in the assembly. ({0})", name);
    }
}
