/*
 * Wraps a skeleton's track and bounding box for scene objects that stand idle between actions.
 * OnCreate makes the tap collider, OnStart begins the idle loop if asked, and enabling or
 * disabling joins or leaves the shared tap gesture. Playback goes through the figure's track, and
 * both the idle loop and the return from a single animation ask GetIdleAnimation, so an override
 * changes both.
 */
namespace Vantor;

/// <summary>A figure that idles, plays animations on request and reports taps on its bounding box.</summary>
[Requires(typeof(SkeletonAnimation)), Requires(typeof(SpineEventHandler))]
public class VSpineObject : VObjectBehaviour
{
    BoundingBoxFollower? m_collider;
    string m_idleAnimationName = "idle";

    public event Action? OnTap;

    public SkeletonAnimation Spine
    {
        get => field ??= GetComponent<SkeletonAnimation>()!;
        set;
    }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>While off, taps pass through to whatever lies under the figure.</summary>
    public bool TouchEnabled
    {
        get;
        set
        {
            field = value;
            m_collider?.Enabled = value;
        }
    } = true;

    public virtual string? SortingLayerName
    {
        get => Spine.SortingLayer;
        set => Spine.SortingLayer = value;
    }

    public virtual int SortingOrder
    {
        get => Spine.SortingOrder;
        set => Spine.SortingOrder = value;
    }

    public float GetDefaultMixDuration() => Spine.Track.DefaultMix;

    public void SetDefaultMixDuration(float time) => Spine.Track.DefaultMix = time;

    public virtual string GetIdleAnimation() => m_idleAnimationName;

    /// <returns>False, keeping the old one, when the figure has no such animation.</returns>
    public virtual bool SetIdleAnimation(string animationName)
    {
        // A figure without data also ends here, since no clip can be found.
        if (Spine.Data?.FindClip(animationName) is null)
            return false;
        // Only the name changes here; whatever is playing or already queued goes on until an idle
        // is next requested.
        m_idleAnimationName = animationName;
        return true;
    }

    public virtual void PlayIdleAnimation() => PlayLoopAnimation(GetIdleAnimation());

    public void PlayLoopAnimation(string animationName) => Spine.Track.Set(animationName, loop: true);

    /// <summary>Plays it once, then idles.</summary>
    public void PlayAnimation(string animationName)
    {
        Spine.Track.Set(animationName, loop: false);
        // Queued after Set, so it follows the single run; the idle name is read now, not when that
        // run ends.
        Spine.Track.Queue(GetIdleAnimation(), loop: true);
    }

    /// <returns>Seconds; 0 when the figure has no such animation.</returns>
    public float GetAnimationDuration(string animationName) => Spine.Data?.FindClip(animationName)?.Duration ?? 0;

    protected override void OnCreate()
    {
        Lw.SetName(Owner.Name);
        m_collider ??= BoundBox.Create(Spine, BoundBox.kSlotName, Lw);
        // TouchEnabled may have been set before there was a collider to switch, so its value is
        // applied now.
        m_collider?.Enabled = TouchEnabled;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            PlayIdleAnimation();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Gestures.Tapped += OnFingerTap;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Gestures.Tapped -= OnFingerTap;
    }

    void OnFingerTap(Gesture tap)
    {
        if (BoundBox.IsHit(m_collider, tap))
            OnTap?.Invoke();
    }
}
