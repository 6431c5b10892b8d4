namespace Vantor;

/// <summary>Plays an animation once, and waits until that very playing completes or is interrupted.</summary>
public sealed class WaitForSpineAnimation : IWait, IDisposable
{
    readonly SkeletonAnimation? m_animator;
    readonly SkeletonTrack? m_track;
    TrackEntry? m_entry;

    /// <param name="trackIndex">A figure has the one track 0.</param>
    public WaitForSpineAnimation(SkeletonAnimation? animator, string animationName, int trackIndex = 0)
    {
        m_animator = animator;
        if (animator is not { HasData: true })
        {
            Log.Warning("[WaitForSpineAnimation] AnimationState not found, {0}", animator?.Owner.Name);
            return;
        }
        try
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(trackIndex, 0);
            m_track = animator.Track;
            m_entry = m_track.Set(animationName, loop: false);
        }
        catch (ArgumentException error)
        {
            Log.Missing("[WaitForSpineAnimation] {0}", error.Message);
        }
    }

    // Asking the track, instead of listening to it, leaves no handler behind when the waiting routine is stopped.
    public bool KeepWaiting => m_entry is { IsComplete: false } && m_track!.Current == m_entry && m_animator.IsAlive();

    /// <summary>Ends the wait; the animation plays on.</summary>
    public void Dispose() => m_entry = null;
}
