/*
 * Keeps one subscription to the figure's current track and passes each event on it to
 * AnimationEventFactory by name and text. Listen moves the subscription when the figure is rebuilt
 * and drops it on disable.
 */
namespace Vantor;

/// <summary>While enabled, turns the events of a figure's animations into sounds, effects and followers.</summary>
[Requires(typeof(SkeletonAnimation))]
public sealed class SpineEventHandler : VBehaviour
{
    SkeletonAnimation m_spine = null!;
    SkeletonTrack? m_subscribed;

    protected override void OnCreate() => m_spine = GetComponent<SkeletonAnimation>()!;

    protected override void OnEnable()
    {
        m_spine.Rebuilt += Listen;
        Listen(m_spine);
    }

    protected override void OnDisable()
    {
        m_spine.Rebuilt -= Listen;
        Listen(null);
    }

    /// <summary>
    /// A copy holds no subscription of its own yet, so it must forget the track noted by its
    /// source.
    /// </summary>
    protected override void OnCloned() => m_subscribed = null;

    void Listen(SkeletonAnimation? spine)
    {
        m_subscribed?.Event -= OnSkeletonEvent;
        m_subscribed = spine is { HasData: true } ? spine.Track : null;
        m_subscribed?.Event += OnSkeletonEvent;
    }

    void OnSkeletonEvent(TrackEntry entry, SkeletonEvent cue)
    {
        if (!AnimationEventFactory.Contains(cue.Name))
            Lw.Warning("Unknown event name - {0}({1})", cue.Name, Owner.Name);
        AnimationEventFactory.Run(Owner, cue.Name, cue.Text);
    }
}
