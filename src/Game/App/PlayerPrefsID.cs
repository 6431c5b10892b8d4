namespace Velquin.Game;

/// <summary>The keys of the stored preferences.</summary>
public static class PlayerPrefsID
{
    public const string Language = "Language";
}
