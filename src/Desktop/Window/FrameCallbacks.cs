namespace Velquin.Desktop;

/// <summary>
/// Tells, from how long each frame waited for the compositor, that it has stopped asking for frames. A Wayland
/// compositor says nothing of minimising, but calls back for a frame only while some of the window is shown; the
/// library waits for that call at most a twentieth of a second, and then draws anyway.
/// </summary>
sealed class FrameCallbacks
{
    /// <summary>Under the library's own limit, and far over what a frame waits at any refresh rate.</summary>
    public const double kStalledSeconds = 0.04;

    /// <summary>A compositor that is busy may keep a frame or two waiting; one that shows nothing keeps them all.</summary>
    const double kUnseenSeconds = 1;

    double? m_stalledSince;

    /// <summary>Whether the frames have waited in vain for the last second.</summary>
    public bool IsUnseen { get; private set; }

    /// <param name="now">Seconds on any steady clock.</param>
    /// <param name="waited">How long the frame waited for the compositor.</param>
    public void Presented(double now, double waited)
    {
        if (waited < kStalledSeconds)
        {
            (m_stalledSince, IsUnseen) = (null, false);
            return;
        }
        m_stalledSince ??= now;
        IsUnseen = now - m_stalledSince >= kUnseenSeconds;
    }
}
