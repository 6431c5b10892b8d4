namespace Velquin.Game;

/// <summary>Names the member of a board's entries that holds the score, where that is not the board's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LeaderboardValueKeyAttribute(string valueKey) : Attribute
{
    public string ValueKey => valueKey;
}
