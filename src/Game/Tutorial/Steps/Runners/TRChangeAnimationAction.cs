/*
 * Starts the guide's animation named by S and ends after one frame.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRChangeAnimationAction : TutorialRunner
{
    protected override IEnumerator OnAction()
    {
        Owner.GetChatBox().SetAnimation(StringValue);
        return OneFrame();
    }
}
