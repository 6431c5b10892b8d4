namespace Vantor;

/// <summary>Callbacks around something entering and leaving the screen.</summary>
public sealed class EntityAction
{
    public Action? onEnterBegan;
    public Action? onEnterEnded;
    public Action? onExitBegan;
    public Action? onExitEnded;
}
