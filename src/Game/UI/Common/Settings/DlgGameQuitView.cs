/*
 * Turns the Quit button into the event that DlgGameQuit answers.
 */
namespace Velquin.Game;

public sealed class DlgGameQuitView : EzAnimateView
{
    public void OnClickQuit() => SendEvent(EventID.UI_GAME_QUIT);
}
