namespace Velquin.Game;

/// <summary>The bonus that lies on a spot.</summary>
public enum TreasureBoxType
{
    None,
    RandomBox,
    Candy,
}
