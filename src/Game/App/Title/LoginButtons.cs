namespace Velquin.Game;

/// <summary>A way to log in. The numbers are kept in the local store.</summary>
public enum LoginButtons
{
    None = 0,
    Facebook = 1,
    Twitter = 2,
    Guest = 3,
}
