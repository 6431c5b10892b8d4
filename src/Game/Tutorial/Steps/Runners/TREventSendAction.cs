/*
 * Sends the event named by the step's enum value, then waits one frame.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TREventSendAction : TutorialRunner
{
    protected override IEnumerator OnAction()
    {
        EventService.SendEvent(this, EventValue.ToString());
        return OneFrame();
    }
}
