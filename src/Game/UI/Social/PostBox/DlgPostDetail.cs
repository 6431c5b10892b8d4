/*
 * Shows one mail with its title, message, days left and any attached item. The row that opens it
 * passes its own state and the mail, and SetDataSource fills the view from both. Either button
 * closes the dialog with Yes; the request itself is sent by the row, not from here.
 */
using State = Velquin.Game.DlgPostDetailView.State;

namespace Velquin.Game;

/// <summary>A mail in full. The result Yes asks the caller to collect it.</summary>
public sealed class DlgPostDetail : EzDialog<DlgPostDetailView>
{
    public string MailId { get; private set; } = "";

    /// <summary>
    /// The cast turns the row's enum into this dialog's by number, so both enums must keep equal
    /// values: the row's Mail, 2, arrives as Mail, 2.
    /// </summary>
    public static IPromise<DlgPostDetail> Show(UCPostBoxItemView.State state, GSMailInfo mail) =>
        EzUI.Show<DlgPostDetail>(new DataSource { ["State"] = (State)state, ["Data"] = mail });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var (state, mail) = (dataSource.Get<State>("State"), dataSource.Get<GSMailInfo>("Data"));
        MailId = mail.MailID;
        view.SetState(state);
        view.itemToggle.SetToggleValue(mail.ItemId != TypeID.Invalid);
        // In the other states SetState has hidden the item's well, so its icon, amount and name
        // need no values.
        if (state == State.Item)
        {
            view.itemIcon.SpriteName = TypeID.GetIconName(mail.ItemId);
            view.itemAmount.Text = mail.ItemCount.ToPriceString();
            view.itemName.Text = TypeID.GetItemName(mail.ItemId);
        }
        view.postTitle.Text = MailText.Of(mail.Title);
        view.postDesc.Text = MailText.Of(mail.Message);
        MailText.ShowDaysLeft(view.postRemain, mail);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_POSTBOX_RECEIVE, view, () => Close(DialogResult.Yes));
        registrar.AddEventListener(EventID.UI_POSTBOX_OK, view, () => Close(DialogResult.Yes));
    }
}
