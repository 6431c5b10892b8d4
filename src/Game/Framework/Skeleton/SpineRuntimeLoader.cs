namespace Vantor;

/// <summary>Holds one figure as its child, and can load another in its place.</summary>
public sealed class SpineRuntimeLoader : VBehaviour
{
    public string? assetName;
    public string? animationName;
    public string? skinName;
    public float scale = 1;

    /// <summary>Null sorts the figure with the enclosing panel.</summary>
    public string? sortingLayerName;
    public int sortingOrder;
    public bool usePartsAttachment;
    public bool addSpineEventHandler = true;

    int m_unloadFrame = -1;
    BoundingBoxFollower? m_collider;

    /// <summary>Kept rather than searched for: a replaced figure is still a child until the frame ends.</summary>
    SkeletonAnimation? m_spine;

    /// <summary>Raised only after <see cref="SetupBoundBox"/>, which each load needs anew.</summary>
    public event Action? OnTap;

    /// <summary>Refused in a frame in which this loader has already dropped a figure.</summary>
    public bool Load(string? assetName, string? animationName = null, string? skinName = null)
    {
        (this.assetName, this.animationName, this.skinName) = (assetName, animationName, skinName);
        if (m_unloadFrame == Time.FrameCount)
        {
            Log.Error("Loading at once in the frame that calls Destroy may cause unknown faults.");
            return false;
        }
        m_unloadFrame = -1;
        if (string.IsNullOrEmpty(assetName))
        {
            Lw.Warning("AssetName is empty.");
            return false;
        }

        Unload();
        m_spine = SpineLoader.Build(assetName, skinName, Lw, "{0}.json or .skel.bytes is not found.");
        if (m_spine is null)
            return false;
        m_spine.Loop = !string.IsNullOrEmpty(animationName);
        m_spine.AnimationName = animationName;
        (m_spine.SortingLayer, m_spine.SortingOrder) = (sortingLayerName, sortingOrder);
        if (usePartsAttachment)
            m_spine.Owner.AddComponent<SpinePartsAttachment>();
        if (addSpineEventHandler)
            m_spine.Owner.AddComponent<SpineEventHandler>();
        m_spine.Owner.Scale = new Vector2(scale);
        m_spine.Owner.SetParent(Owner);
        return true;
    }

    /// <returns>False when nothing is loaded.</returns>
    public bool Unload()
    {
        if (GetSkeletonAnimation() is not { } spine)
            return false;
        spine.Owner.Destroy();
        (m_spine, m_collider, m_unloadFrame) = (null, null, Time.FrameCount);
        return true;
    }

    public SkeletonAnimation? GetSkeletonAnimation() => m_spine.IsAlive() ? m_spine : null;

    /// <summary>Does not restart the animation that is playing.</summary>
    public void SetAnimation(string? animationName) => GetSkeletonAnimation()?.AnimationName = animationName;

    public string? GetAnimationName() => GetSkeletonAnimation()?.AnimationName;

    public void ClearAnimation() => SetAnimation(null);

    /// <param name="idleAnimation">Loops afterwards; by default the animation that was playing.</param>
    public void PlayOnce(string targetAnimation, string? idleAnimation = null)
    {
        if (GetSkeletonAnimation() is not { } spine)
            return;
        // Called again before the first has ended, it must not take that one for the idle and loop it for ever.
        idleAnimation ??= (spine.Track.LastQueued ?? spine.Track.Current)?.Clip.Name;
        spine.Track.Set(targetAnimation, loop: false);
        if (idleAnimation is not null)
            spine.Track.Queue(idleAnimation, loop: true);
    }

    public void SetRegionAttachment(SpineParts? parts) => FindPartsAttachment()?.SetRegionParts(parts);

    public void SetMeshAttachment(SpineParts? parts) => FindPartsAttachment()?.SetMeshParts(parts);

    public void SetupBoundBox(string boundboxSlotName = BoundBox.kSlotName)
    {
        if (GetSkeletonAnimation() is not { } spine)
            Log.Warning("Skeleton not found. ({0})", Owner.Name);
        else if (!m_collider.IsAlive())
            m_collider = BoundBox.Create(spine, boundboxSlotName, Lw);
    }

    protected override void OnEnable() => Gestures.Tapped += OnFingerTap;

    protected override void OnDisable() => Gestures.Tapped -= OnFingerTap;

    protected override void OnDestroy() => Unload();

    SpinePartsAttachment? FindPartsAttachment()
    {
        if (GetSkeletonAnimation() is { } spine)
            return spine.Owner.GetOrAddComponent<SpinePartsAttachment>();
        Lw.Warning("No skeleton is loaded. ({0})", Owner.Name);
        return null;
    }

    void OnFingerTap(Gesture tap)
    {
        if (BoundBox.IsHit(m_collider, tap))
            OnTap?.Invoke();
    }
}
