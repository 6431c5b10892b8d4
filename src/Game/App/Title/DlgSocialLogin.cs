/*
 * Offers Facebook, Twitter or guest login and closes on the first choice that counts. The view's
 * clicks arrive as events; the accounts go straight to Select, while a guest must first confirm a
 * warning. The title scene reads Selected once the dialog is done.
 */
namespace Velquin.Game;

/// <summary>Asks how to log in. The opener reads <see cref="Selected"/>.</summary>
public sealed class DlgSocialLogin : EzDialog<DlgSocialLoginView>
{
    public SceneObject buttonGuest = null!;

    /// <summary>
    /// True only from the end of opening until a choice is made, so early and repeated taps are
    /// ignored.
    /// </summary>
    bool m_canSelect;

    public LoginButtons Selected { get; private set; }

    public static IPromise<DlgSocialLogin> Show() => EzUI.Show<DlgSocialLogin>();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_LOGIN_FACEBOOK, () => Select(LoginButtons.Facebook));
        registrar.AddEventListener(EventID.UI_LOGIN_TWITTER, () => Select(LoginButtons.Twitter));
        registrar.AddEventListener(EventID.UI_LOGIN_GUEST, WarnGuest);
    }

    protected override void OnOpened() => m_canSelect = true;

    void Select(LoginButtons choice)
    {
        if (!m_canSelect)
            return;
        (Selected, m_canSelect) = (choice, false);
        Close();
    }

    void WarnGuest()
    {
        if (!m_canSelect)
            return;
        DlgMessageBox
            .Show("WARNING_GUEST_LOGIN", MessageBoxType.YesNo, align: TextAlign.Left)
            .Done(box =>
            {
                // Select checks m_canSelect again, so a late Yes cannot replace a choice already
                // made. Declining hides the guest button and leaves the dialog open for the
                // accounts.
                if (box.Result == DialogResult.Yes)
                    Select(LoginButtons.Guest);
                else
                    buttonGuest.SetActive(false);
            });
    }
}
