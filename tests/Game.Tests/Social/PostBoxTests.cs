/*
 * Reads and collects mail through the post box and its detail dialog, then checks the rows, the
 * count, the player's mail list and the inventory. A new player already has one welcome mail, so
 * mails sent by a test come after it and are found from Rows[1] on. Requests are refused in two
 * tests to see what is left to try again.
 */
namespace Velquin.Game.Tests;

public sealed class PostBoxTests : SocialTest
{
    const int kCoupon = TypeID.AlphaCreatureCoupon;

    static DlgPostBoxView View => Stage.Find<DlgPostBoxView>()!;
    static UCPostBoxItemView[] Rows => View.grid.Owner.GetComponentsInChildren<UCPostBoxItemView>();

    [Fact]
    public void TheWelcomeMailIsCollectedFromItsDetailButNotByClosingThat()
    {
        var (mail, tickets) = (Player.MailList.Single(), Player.Inventory.GetItemCount(TypeID.BoutiqueTicket));
        Tap("Mail");
        Tap("Read");
        Assert.True(Game.Sees(mail.Message.Us));
        // The path picks the detail's own Close button, as the post box behind it has one too. The
        // mail must still be there afterwards.
        Tap("DlgPostDetail/Close");
        Assert.Equal("1", View.postCount.Text);

        Tap("Read");
        Game.Tap("DlgPostDetail/Collect");
        Game.DismissReward();
        Assert.Equal(tickets + mail.ItemCount, Player.Inventory.GetItemCount(TypeID.BoutiqueTicket));
        Assert.Empty(Player.MailList);
        Assert.Equal("0", View.postCount.Text);
        Assert.True(View.emptyMsg.ActiveSelf);
    }

    [Fact]
    public void APlainLetterShowsWithoutMarkupAndLeavesWithoutAReward()
    {
        Game.SendMail("[b]Hello", new string('a', 24));
        Game.SendMail("UI_OK", new string('b', 25));
        Tap("Mail");
        // The title UI_OK is a text key and appears as OK, while the brackets of the other title
        // are shown as they were written.
        Assert.Equal(["[b]Hello", "OK"], Rows[1..].Select(row => row.postTitle.PlainText));
        // A body of 24 characters fits, and one of 25 is cut to 24 with three dots added.
        Assert.Equal([new string('a', 24), new string('b', 24) + "..."], Rows[1..].Select(row => row.postDesc.Text));
        Assert.Equal([true, false], Rows[1..].Select(row => row.typeToggle.IsToggleActives));

        Game.Tap(Rows[1].btnOk);
        Settle();
        Assert.Equal("2", View.postCount.Text);
        Assert.Null(Stage.Find<OverlayReward>());
    }

    [Fact]
    public void AFailedCollectionKeepsTheMail()
    {
        Tap("Mail");
        WhileRefusing("ReqOpenMail", () => Game.Tap("Collect"));
        Assert.Single(Player.MailList);
        Game.Tap("Collect");
        Game.DismissReward();
        Assert.Empty(Rows);
    }

    [Fact]
    public void CouponsThatFailedToOpenHatchWhenThePostBoxNextOpens()
    {
        var creatures = Player.AlienMap.Count;
        Game.SendMail("Eggs", "Two of them", kCoupon, 2);
        Tap("Mail");
        // Collecting the mail succeeds and opening its coupons is what fails, so the mail is gone
        // and both coupons wait in the inventory.
        WhileRefusing("ReqOpenAlienTicket", () => Game.Tap(Rows[1].btnReceive));
        Assert.Single(Rows);
        Assert.Equal(2, Player.Inventory.GetItemCount(kCoupon));

        Tap("Close");
        Game.Tap("Mail");
        // Reopening the post box opens the waiting coupons. Each presents its own creature, so the
        // greeting is dismissed twice.
        Tap("Welcome");
        Tap("Welcome");
        Assert.Equal(creatures + 2, Player.AlienMap.Count);
        Assert.Equal(0, Player.Inventory.GetItemCount(kCoupon));
        Assert.Null(Stage.Find<DlgNewCreature>());
    }
}
