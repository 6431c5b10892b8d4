namespace Velquin.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,

    /// <summary>A text, picture, sound, state or animation that the game asked for and does not have.</summary>
    Missing,
    Exception,
}
