/*
 * Holds a log's kind and moves its sprites. Initialize must run after instantiation to set kind,
 * height and depth; once chopped, the log flies off through TweenL2R or TweenR2L and destroys its
 * owner at the end.
 */
namespace Velquin.Game;

/// <summary>One log of the tree. Its origin is the middle of its lower edge.</summary>
public sealed class TreeBlock : Component
{
    public const int StartDepth = 20;
    const float kFlightSeconds = 0.5f;

    public Sprite sprite = null!;

    /// <summary>Where the leaves of its branch are.</summary>
    public SceneObject? fxPoint;

    public TreeBlockType BlockType { get; private set; }

    public void Initialize(TreeBlockType blockType, int blockHeight, int blockIndex)
    {
        BlockType = blockType;
        Owner.Position = Owner.Position with { Y = blockHeight * blockIndex };
        SetSpriteDepth(blockIndex + StartDepth);
    }

    /// <summary>
    /// Covers the sprites of the children too, so a branch keeps the depth of its trunk.
    /// </summary>
    public void SetSpriteDepth(int depth)
    {
        foreach (var part in Owner.GetComponentsInChildren<Sprite>())
            part.Depth = depth;
    }

    public Vector2? GetFxAttachmentWorldPoint() => fxPoint?.WorldPosition;

    public void TweenL2R() => FlyOff(1);

    public void TweenR2L() => FlyOff(-1);

    public void RemoveSelf() => Owner.Destroy();

    /// <summary>
    /// Over t from 0 to 1 the log travels 520 sideways and shrinks to half. The factor t * (1 - t)
    /// makes the arc: it peaks at 560 * 0.25 = 140 half-way and is back at 0 at the end.
    /// </summary>
    void FlyOff(int direction) =>
        Tween
            .Run(this, kFlightSeconds, t =>
            {
                Owner.Offset = new Vector2(direction * 520 * t, 560 * t * (1 - t));
                Owner.Rotation = -direction * 200 * t;
                Owner.Scale = new Vector2(1 - 0.5f * t);
            })
            .Eased(Ease.Linear)
            .OnComplete(RemoveSelf);
}
