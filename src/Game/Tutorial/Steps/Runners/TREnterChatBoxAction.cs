/*
 * Activates the chat box, then waits until its entrance has played.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TREnterChatBoxAction : TutorialRunner
{
    protected override IEnumerator OnAction()
    {
        Owner.GetChatBox().SetActive(true);
        return Owner.GetChatBox().CoEnter();
    }
}
