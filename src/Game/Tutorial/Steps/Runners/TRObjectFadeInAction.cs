using System.Collections;

namespace Velquin.Game;

/// <summary>The fade takes as long as the object's controller says.</summary>
public sealed class TRObjectFadeInAction : TutorialRunner
{
    protected override IEnumerator OnAction() => FadeObject(controller => controller.FadeIn());
}
