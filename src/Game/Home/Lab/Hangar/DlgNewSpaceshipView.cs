/*
 * Holds the parts of the new ship dialog, sends the hangar click and plays the gift effect when an
 * animation reports its end.
 */
namespace Velquin.Game;

public sealed class DlgNewSpaceshipView : EzAnimateView
{
    /// <summary>
    /// Both the place of the ship's figure and the node that the opening animation moves.
    /// </summary>
    public SceneObject SpinePos = null!;
    public Label shipName = null!;
    public Label shipSetName = null!;
    public Label shipEffect_1 = null!;

    /// <summary>Room for a second bonus, which no ship has.</summary>
    public Label shipEffect_2 = null!;

    public void OnClickMoveToHangar() => SendClick(EventID.UI_MOVE_TO_HANGAR);

    public override void OnAnimationEnded(string stateName)
    {
        base.OnAnimationEnded(stateName);
        this.PlayEffect("FXUI_gift_fx", SortingLayers.kDialog, relativeOrder: 5);
    }
}
