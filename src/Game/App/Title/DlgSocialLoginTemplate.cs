/*
 * Lays out the login dialog, with the guest button above the two accounts. The buttons call the
 * view, whose events the dialog receives, so the template decides nothing itself. The guest button
 * is bound to the dialog, which hides it when the guest warning is declined.
 */
namespace Velquin.Game;

static class DlgSocialLoginTemplate
{
    [Template(nameof(DlgSocialLogin))]
    static SceneObject Build() =>
        Kit.Dialog<DlgSocialLogin, DlgSocialLoginView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_LOGIN_TITLE"),
                    dialog.Close,
                    Choice("Guest", "icon_guest", "UI_LOGIN_AS_GUEST", Tone.Go, view.OnClickGuest)
                        .Height(104)
                        .Wide()
                        .Bind(out dialog.buttonGuest),
                    Kit.Note("UI_LOGIN_WITH_ACCOUNT"),
                    Row(
                        Choice("Facebook", "icon_link", "UI_FACEBOOK", Tone.Quiet, view.OnClickFacebook).Grow(),
                        Choice("Twitter", "icon_link", "UI_TWITTER", Tone.Quiet, view.OnClickTwitter).Grow()
                    )
                )
        );

    static Piece<Button> Choice(string name, string icon, string key, Tone tone, Action onClick) =>
        Kit.Button(name, tone, onClick, Row(Kit.Icon(icon), Kit.Caption(key)));
}
