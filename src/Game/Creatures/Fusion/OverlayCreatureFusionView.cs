/*
 * Holds the places for the three figures and plays the burst when an animation ends;
 * OverlayCreatureFusion must have set fxName by then, or only a warning is logged.
 */
namespace Velquin.Game;

public sealed class OverlayCreatureFusionView : EzAnimateView
{
    public SceneObject leftPos = null!;
    public SceneObject rightPos = null!;
    public SceneObject centerPos = null!;

    /// <summary>Plays when the parents have merged.</summary>
    public string fxName = "";

    public override void OnAnimationEnded(string stateName)
    {
        base.OnAnimationEnded(stateName);
        if (string.IsNullOrEmpty(fxName))
            Lw.Warning("No Fx name is set.");
        else
            this.PlayEffect(fxName, SortingLayers.kOverlay, relativeOrder: 20);
    }
}
