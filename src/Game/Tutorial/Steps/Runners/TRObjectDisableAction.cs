/*
 * Deactivates the linked object, or logs an error if there is none.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRObjectDisableAction : TutorialRunner
{
    protected override IEnumerator OnAction() => SwitchObject(false);
}
