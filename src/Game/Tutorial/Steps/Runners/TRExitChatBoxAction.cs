/*
 * Waits for the exit animation to end before it deactivates the chat box.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRExitChatBoxAction : TutorialRunner
{
    protected override IEnumerator OnAction()
    {
        yield return Owner.GetChatBox().CoExit();
        Owner.GetChatBox().SetActive(false);
    }
}
