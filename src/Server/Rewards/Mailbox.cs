/*
 * Stores mails on the player, each carrying one kind of item, and pays that item when the mail is
 * opened.
 */
namespace Velquin.Server;

static class Mailbox
{
    const int kDaysKept = 30;

    public static object List(Call call) => new { call.Player.Mails };

    public static object Open(Call call)
    {
        var id = call.Args.Text("MailId");
        var mail = call.Player.Mails.Find(mail => mail.MailID == id) ?? throw new Refusal(ErrorCode.NotFound);
        // Opening removes the mail, so a repeated request finds nothing and cannot be paid twice.
        call.Player.Mails.Remove(mail);
        var item = new BundleItem(mail.ItemId, mail.ItemCount);
        call.Wallet.Give(item);
        return new { Bundle = item };
    }

    public static void Send(Call call, Letter letter, BundleItem item)
    {
        call.Player.Mails.Add(
            new GSMailInfo
            {
                MailID = call.NewUid(),
                CreateTime = call.Now,
                ExpireTime = call.Now.AddDays(kDaysKept),
                ItemId = item.ItemTid,
                ItemCount = item.ItemCount,
                Title = letter.Title,
                Message = letter.Message,
            }
        );
        // The push carries the whole mailbox, so it has to follow the Add to include the new mail.
        call.Push(MessageId.kNewMailArrived, List(call));
    }
}
