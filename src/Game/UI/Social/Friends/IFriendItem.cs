namespace Velquin.Game;

/// <summary>A row of the friends page.</summary>
public interface IFriendItem
{
    string? PlayerId { get; }
}
