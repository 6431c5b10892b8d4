namespace Velquin.Game;

/// <summary>One arrangement of places: item i is the parent of spot i.</summary>
public sealed class TransformGroup : Component
{
    public SceneObject[] items = [];
}
