namespace Velquin.Engine;

/// <summary>A rectangular visual, centred on its object and sorted with the nearest panel at or above it.</summary>
public abstract class Widget : Visual
{
    public virtual Vector2 Size { get; set; }
}
