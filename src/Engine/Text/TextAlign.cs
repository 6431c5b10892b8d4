namespace Velquin.Engine;

public enum TextAlign
{
    /// <summary>Follows the label's pivot: left, centre or right.</summary>
    Automatic = 0,
    Left = 1,
    Center = 2,
    Right = 3,
    Justified = 4,
}
