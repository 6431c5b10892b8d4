namespace Velquin.Engine;

/// <summary>The keys that edit a text without typing a character.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
