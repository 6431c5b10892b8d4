namespace Velquin.Engine;

/// <summary>One joint of a posed <see cref="Skeleton"/>.</summary>
public sealed class Bone(string name, Bone? parent, Stance setup)
{
    public string Name => name;
    public Bone? Parent => parent;
    public Stance Setup { get; } = setup;

    /// <summary>Relative to the parent. A change shows after <see cref="Skeleton.UpdateBones"/>.</summary>
    public Stance Local = setup;

    /// <summary>From this bone's space to the space of the object that carries the skeleton, flip included.</summary>
    public Matrix3x2 Matrix { get; internal set; }
}
