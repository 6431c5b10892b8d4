/*
 * Passes the button clicks of the options page on as events and opens nothing itself, so what a
 * click leads to is decided by whoever listens for its event.
 */
namespace Velquin.Game;

public sealed class PageOptionView : EzPanelView
{
    public Button escapeButton = null!;
    public SceneObject escapeCooltime = null!;
    public UITimeTracker timer = null!;
    public Label version = null!;

    public void OnClickPopSound() => SendEvent(EventID.UI_SETTING_POP_SOUND);

    public void OnClickPopLanguage() => SendEvent(EventID.UI_SETTING_POP_LANGUAGE);

    public void OnClickPopNotice() => SendEvent(EventID.UI_SETTING_POP_NOTICE);

    public void OnClickPopCommunity() => SendEvent(EventID.UI_SETTING_POP_COMMUNITY);

    public void OnClickPopHelp() => SendEvent(EventID.UI_SETTING_POP_HELP);

    public void OnClickPopEscape()
    {
        // While IsFriendStar is true the click is dropped without any message.
        if (!App.Player.IsFriendStar)
            SendEvent(EventID.UI_SETTING_POP_ESCAPE);
    }
}
