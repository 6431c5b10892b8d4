namespace Velquin.Game;

/// <summary>Says which building an icon on the home star's rim stands for.</summary>
public sealed class PlanetBuildingIcon : Component
{
    public int region;
    public int type;
    public int level;
    public int skinTID;
}
