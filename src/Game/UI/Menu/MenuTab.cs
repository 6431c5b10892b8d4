namespace Velquin.Game;

/// <summary>The tabs of the game menu, by the index that events carry.</summary>
public enum MenuTab
{
    Quests,
    Log,
    Lab,
    Friends,
    Creatures,
    Shop,
    Options,
}
