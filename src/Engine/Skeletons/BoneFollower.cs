namespace Velquin.Engine;

/// <summary>Keeps its object at the place and angle of a bone of the skeleton on its parent.</summary>
public sealed class BoneFollower : Component
{
    Skeleton? m_skeleton;
    Bone? m_bone;

    public string? BoneName
    {
        get;
        set => (field, m_skeleton) = (value, null);
    }

    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (Owner.Parent?.GetComponent<SkeletonAnimation>() is not { HasData: true } figure)
            return;
        if (m_skeleton != figure.Skeleton)
        {
            m_skeleton = figure.Skeleton;
            m_bone = m_skeleton.FindBone(BoneName);
            if (m_bone is null)
                EngineLog.Missing($"Bone not found. ({figure.Data.Name}, {BoneName})");
        }
        if (m_bone is null)
            return;
        var matrix = m_bone.Matrix;
        // A mirrored bone is followed as a mirrored object, so that what hangs on it stays upright.
        var facing = matrix.GetDeterminant() < 0 ? -1 : 1;
        Owner.Position = matrix.Translation;
        Owner.Rotation = float.RadiansToDegrees(MathF.Atan2(matrix.M12 * facing, matrix.M11 * facing));
        Owner.Scale = Owner.Scale with { X = Math.Abs(Owner.Scale.X) * facing };
    }
}
