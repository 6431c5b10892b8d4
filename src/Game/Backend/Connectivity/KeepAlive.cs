/*
 * Runs InternetAccess.WaitForHtml again and again: OnEnable starts a probe through Perform, and
 * each result sets Status and schedules the next Perform, until OnDisable cancels what is
 * scheduled. NetCheck switches it on and off and reads Status.
 */
namespace Velquin.Game;

/// <summary>Probes the connection every few seconds while it is enabled.</summary>
public sealed class KeepAlive : VBehaviour
{
    public const float kPingTestTime = 3;

    Routine? m_probe;

    public enum NetStatus
    {
        NotChecked,
        Available,
        Unavailable,
    }

    public NetStatus Status { get; private set; }

    public void Perform()
    {
        // A call while a probe is still running does nothing, so probes of one component do not
        // overlap.
        if (IsActiveAndEnabled && m_probe is not { IsRunning: true })
            m_probe = StartRoutine(InternetAccess.WaitForHtml(OnProbed));
    }

    protected override void OnEnable()
    {
        Status = NetStatus.NotChecked;
        CancelInvoke(Perform);
        Perform();
    }

    protected override void OnDisable()
    {
        Status = NetStatus.NotChecked;
        CancelInvoke(Perform);
    }

    void OnProbed(bool connected, int millis)
    {
        Status = connected ? NetStatus.Available : NetStatus.Unavailable;
        // The pause runs from the end of a probe, so one that times out after 5 seconds leaves 8
        // between two starts.
        Invoke(Perform, kPingTestTime);
    }
}
