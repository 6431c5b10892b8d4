/*
 * Holds the chapter for N seconds, with N narrowed to float.
 */
using System.Collections;

namespace Velquin.Game;

public sealed class TRDelayAction : TutorialRunner
{
    protected override IEnumerator OnAction() => WaitFor(Wait.Seconds(FloatValue));
}
