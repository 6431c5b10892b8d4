namespace Vantor;

/// <summary>Poses a figure at one frame of an animation, for still pictures.</summary>
[Requires(typeof(SkeletonAnimation))]
public sealed class SpineFrameSelector : Component
{
    const int kFrameStride = 5;

    public SkeletonAnimation? target;
    public string? animationName;
    public int selectionFrame;
    public int framePerSecond = 30;
    public int totalFrame = 1;

    public SkeletonClip? GetAnimationObject(string? animation) => target?.Data?.FindClip(animation);

    /// <returns>-1 when there is no such animation.</returns>
    public int GetTotalFrame(string? animation, int workingFramePerSec) =>
        GetAnimationObject(animation) is { } clip ? (int)(workingFramePerSec * clip.Duration) : -1;

    /// <summary>Warns and leaves the pose while the figure's loop flag is on.</summary>
    public void SetPose(string? animation, int frame)
    {
        if (target is not { HasData: true } || GetAnimationObject(animation) is not { } clip)
            return;
        if (target.Loop)
        {
            Log.Warning("The target loops, so it cannot be posed. ({0}, {1})", target.Owner.Name, target.Data.Name);
            return;
        }
        totalFrame = GetTotalFrame(animation, framePerSecond);
        target.Skeleton.Pose(clip, (float)frame / framePerSecond);
    }

    public void UpdatePose() => SetPose(animationName, selectionFrame);

    public void NextFrame()
    {
        selectionFrame = selectionFrame + kFrameStride > totalFrame ? 0 : selectionFrame + kFrameStride;
        UpdatePose();
    }

    /// <summary>The centre of the figure's tap box in the box's space, or else of its pictures in the world.</summary>
    public Vector2? GetModelCenter()
    {
        if (target is not { HasData: true })
            return null;
        if (target.Owner.GetComponentInChildren<BoundingBoxFollower>() is { } box)
            return box.LocalCentre;
        var bounds = target.Skeleton.Bounds();
        return target.Owner.ToWorld(new Vector2(bounds.MidX, bounds.MidY));
    }
}
