/*
 * Holds the parts of the galaxy move dialog that DlgMoveGalaxyTemplate binds, and turns clicks
 * into events. The two launch buttons only send their event; the info button drives the animator
 * directly.
 */
namespace Velquin.Game;

public sealed class DlgMoveGalaxyView : EzAnimateView
{
    /// <summary>
    /// Shared by the animator's transitions and the click handler, which must use the same name.
    /// </summary>
    public const string kInfoTrigger = "InfoToggle";

    public Label shipName = null!;
    public Label expBase = null!;
    public Label expBonus = null!;
    public Label expTotal = null!;
    public Label expTotal2X = null!;
    public Label goldCost = null!;
    public Label cookieCost = null!;
    public Button buttonMoveByGold = null!;
    public Button buttonMoveByCookie = null!;
    public SceneObject shipSpine = null!;
    public Animator simpleInfo = null!;
    public Sprite galaxyIcon = null!;
    public Label galaxyName = null!;
    public Label goldShortfall = null!;

    public void OnClickMoveNormal() => SendClick(EventID.UI_MOVE_GALAXY_NORMAL);

    public void OnClickMoveDouble() => SendClick(EventID.UI_MOVE_GALAXY_DOUBLE);

    public void OnClickToggleInfo() => simpleInfo.SetTrigger(kInfoTrigger);
}
