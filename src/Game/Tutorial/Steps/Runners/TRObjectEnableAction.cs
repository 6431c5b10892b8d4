/*
 * Activates the linked object, or logs an error if there is none.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRObjectEnableAction : TutorialRunner
{
    protected override IEnumerator OnAction() => SwitchObject(true);
}
