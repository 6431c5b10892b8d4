/*
 * Listens from initialisation on, so that an event raised before the step acts still counts.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Waits for an event, but not for ever.</summary>
public sealed class TREventWaitAction : TutorialRunner
{
    const double kTimeoutSeconds = 30;

    bool m_eventRecieved;

    protected override void OnInitialize()
    {
        m_eventRecieved = false;
        Owner.ProxySubscribeEvent(StringValue, (_, _) => m_eventRecieved = true);
    }

    protected override IEnumerator OnAction()
    {
        // The time runs from the start of the action, not from OnInitialize.
        var end = Time.Now + kTimeoutSeconds;
        return WaitFor(Wait.Until(() => m_eventRecieved || Time.Now > end));
    }

    /// <summary>
    /// Ends the subscription made in OnInitialize, so Release must follow.
    /// </summary>
    protected override void OnRelease() => Owner.ProxyUnsubscribeEvent(StringValue);
}
