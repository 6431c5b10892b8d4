namespace Velquin.Engine;

/// <summary>A tree of objects that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = SceneObject.RootOf(this);
    }

    public string Name { get; }
    public SceneObject Root { get; }
}
