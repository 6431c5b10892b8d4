namespace Vantor;

/// <summary>A local placement: position, rotation in degrees and uniform scale.</summary>
public sealed class OffsetTransform
{
    public Vector2 position;
    public float rotation;
    public float scale = 1;

    public OffsetTransform() { }

    /// <summary>A copy of the origin, jittered within the range.</summary>
    public OffsetTransform(OffsetTransform origin, RandomRangeTransform range)
    {
        position = origin.position + range.position.Peek().AsVector2();
        rotation = origin.rotation + range.rotation.Peek().Z;
        scale = origin.scale * range.scaleRate.Peek();
    }

    public void WriteTo(SceneObject target) =>
        (target.Position, target.Rotation, target.Scale) = (position, rotation, new Vector2(scale));
}
