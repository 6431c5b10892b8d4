namespace Velquin.Rules;

/// <summary>A building stays <see cref="Upgrading"/> until its completion is requested.</summary>
public enum BuildingContextState
{
    None,
    Upgrading,
    Interactive,
}
