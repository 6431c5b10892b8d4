/*
 * Shows the localised text for key S until a tap dismisses it.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRPlayChatAction : TutorialRunner
{
    protected override IEnumerator OnAction() => Owner.GetChatBox().CoPlayText(Localization.Get(StringValue));
}
