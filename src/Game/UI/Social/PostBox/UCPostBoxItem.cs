/*
 * Fills one mail's row and answers its three events. Collecting and acknowledging send the same
 * request at once; reading opens DlgPostDetail first, and Yes there leads to that request too. On
 * success HandleMailOpened drops the mail from the player's list, shows what came with it and
 * destroys the row. DlgPostBox learns of that through OnDestroySelf and counts again.
 */
using State = Velquin.Game.UCPostBoxItemView.State;

namespace Velquin.Game;

/// <summary>One mail. It removes itself once it has been collected.</summary>
public sealed class UCPostBoxItem : EzViewController<UCPostBoxItemView>
{
    const int kDescMaxLen = 24;

    State m_state;
    GSMailInfo m_data = null!;

    public event EventHandler? OnDestroySelf;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<GSMailInfo>("MailData");
        // The item alone decides, so a row becomes Item or Mail here, and not Creature.
        m_state = m_data.ItemId == TypeID.Invalid ? State.Mail : State.Item;

        var message = MailText.Of(m_data.Message);
        view.postTitle.Text = MailText.Of(m_data.Title);
        view.postDesc.Text = message.ShorteningIf(kDescMaxLen);
        // Measures the full message, not the shortened label. At 24 characters the selector is on
        // and the note for more text is hidden; at 25 it is off and the note shows.
        view.typeToggle.SetToggleValue(message.Length <= kDescMaxLen);
        view.SetState(m_state);
        view.itemIcon.SpriteName = m_state == State.Item ? TypeID.GetIconName(m_data.ItemId) : null;
        view.itemAmount.Text = m_data.ItemCount.ToPriceString();
        MailText.ShowDaysLeft(view.postRemain, m_data);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_POSTBOX_RECEIVE, view, ReqOpenMail);
        registrar.AddEventListener(EventID.UI_POSTBOX_OK, view, ReqOpenMail);
        registrar.AddEventListener(EventID.UI_POSTBOX_DETAIL, view, ShowDetail);
    }

    void ShowDetail() =>
        DlgPostDetail
            .Show(m_state, m_data)
            .OnSuccess(this, detail =>
            {
                if (detail.Result == DialogResult.Yes)
                    ReqOpenMail();
            });

    void ReqOpenMail() =>
        NetWait.During(this, () => App.Player.ReqOpenMail(m_data.MailID)).OnSuccess(this, HandleMailOpened);

    void HandleMailOpened(BundleItem bundle)
    {
        // Destroying the row does not touch the player's list, so the mail has to be taken out of
        // it separately.
        App.Player.MailList.RemoveAll(mail => mail.MailID == m_data.MailID);
        if (TypeID.IsCreatureFreeCoupon(bundle.ItemTid))
        {
            // DestroySelf is passed for both callbacks, so the row goes whichever one runs. Until
            // then it must live on, as it is the owner given to Open and OnSuccess; the return
            // keeps the code below from destroying it early.
            CreatureCoupon.Open(this, bundle.ItemTid).OnSuccess(this, _ => DestroySelf(), DestroySelf);
            return;
        }

        DestroySelf();
        // An invalid item means that the mail brought nothing, so there is no reward to show.
        if (bundle.ItemTid != TypeID.Invalid)
            OverlayReward.Show(bundle);
    }

    void DestroySelf()
    {
        OnDestroySelf?.Invoke(this, EventArgs.Empty);
        Owner.Destroy();
    }
}
