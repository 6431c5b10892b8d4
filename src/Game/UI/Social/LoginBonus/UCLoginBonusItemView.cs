/*
 * Holds the parts of a day cell and sends a tap on it as LOGIN_BONUS_ITEM_INFO.
 */
namespace Velquin.Game;

public sealed class UCLoginBonusItemView : EzView
{
    public Label dayLabel = null!;
    public Label amount = null!;
    public Sprite icon = null!;
    public SceneObject tagToday = null!;
    public SceneObject tagComplete = null!;

    public void OnClickItemInfo() => SendEvent(EventID.LOGIN_BONUS_ITEM_INFO);
}
