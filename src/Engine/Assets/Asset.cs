namespace Velquin.Engine;

/// <summary>A loaded resource.</summary>
/// <param name="name">Its file name without the extension.</param>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
