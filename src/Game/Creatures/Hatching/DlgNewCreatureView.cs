/*
 * Holds the labels of the new creature's card and asks the page to switch to its list when that
 * button is tapped.
 */
namespace Velquin.Game;

public sealed class DlgNewCreatureView : EzAnimateView
{
    public SceneObject SpinePos = null!;
    public Label creatureName = null!;
    public Label raceName = null!;
    public Label abilName = null!;
    public Label abilVaule = null!;
    public Sprite abilIcon = null!;
    public Button buttonMoveToList = null!;

    /// <summary>The buttons, hidden for as long as the dialog cannot be dismissed.</summary>
    public SceneObject choices = null!;

    public void OnClickMoveToList() => SendEvent(EventID.UI_MOVE_TO_CREATURE_LIST);

    /// <summary>
    /// The state's name is not checked, so any state that reports its end plays this burst; in the
    /// template only the opening one sets ReportsEnd.
    /// </summary>
    public override void OnAnimationEnded(string stateName)
    {
        base.OnAnimationEnded(stateName);
        this.PlayEffect("FXUI_gift_fx3", SortingLayers.kDialog, relativeOrder: 5);
    }
}
