/*
 * Turns each button click into an event, which DlgSocialLogin listens for and acts on.
 */
namespace Velquin.Game;

public sealed class DlgSocialLoginView : EzAnimateView
{
    public void OnClickFacebook() => SendEvent(EventID.UI_LOGIN_FACEBOOK);

    public void OnClickTwitter() => SendEvent(EventID.UI_LOGIN_TWITTER);

    public void OnClickGuest() => SendEvent(EventID.UI_LOGIN_GUEST);
}
