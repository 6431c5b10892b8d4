namespace Velquin.Engine;

/// <summary>Where things go along one axis. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a row or column: fill it, unless the size is fixed. Along it: spread the gaps.</summary>
    Stretch,
}
