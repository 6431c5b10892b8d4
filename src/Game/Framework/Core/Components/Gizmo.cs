namespace Vantor;

/// <summary>Marks a point for editing tools. The game does not draw it.</summary>
public sealed class Gizmo : Component
{
    public float size = 15;
    public Colour selectionColor = new(1, 1, 0);
}
