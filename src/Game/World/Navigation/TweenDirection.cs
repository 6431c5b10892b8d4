namespace Velquin.Game;

/// <summary>Left is towards the previous planet, Right towards the next.</summary>
public enum TweenDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
