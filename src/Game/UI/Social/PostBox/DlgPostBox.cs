/*
 * Requests the mail list when the dialog gets its data, then adds one UCPostBoxItem row per mail.
 * CountRows takes the count and the empty message from the grid, once after filling and again
 * after a row has removed itself. CreatureCoupon.OpenHeld comes last, when the rows are in place.
 */
namespace Velquin.Game;

/// <summary>The mails that wait for the player. Each row collects its own.</summary>
public sealed class DlgPostBox : EzDialog<DlgPostBoxView>
{
    public static IPromise<DlgPostBox> Show() => EzUI.Show<DlgPostBox>(new DataSource());

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        NetWait
            .During(this, App.Player.ReqMailList)
            .OnSuccess(this, mails =>
            {
                ShowMails(mails);
                CreatureCoupon.OpenHeld(this);
            });
    }

    void ShowMails(List<GSMailInfo> mails)
    {
        foreach (var mail in mails)
        {
            var row = view.grid.AddRow<UCPostBoxItem>(view.postItem, new DataSource { ["MailData"] = mail });
            // The row raises this before it destroys itself, so it is still in the grid at this
            // moment. With 3 rows, counting at once would still give 3.
            row.OnDestroySelf += (_, _) => PerformNextFrame(CountRows);
        }
        CountRows();
    }

    void CountRows()
    {
        view.grid.Reposition();
        view.postCount.Text = $"{view.grid.Items.Count()}";
        view.emptyMsg.SetActive(view.grid.IsEmpty);
    }
}
