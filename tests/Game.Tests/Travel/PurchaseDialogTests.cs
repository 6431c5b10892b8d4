/*
 * The dialogs that sell time and materials, or let the player choose a currency, are opened one at
 * a time, and their result and price are read once they close. OfferTime makes a time offer that
 * closes by itself, while the other dialogs wait for a tap.
 */
namespace Velquin.Game.Tests;

public sealed class PurchaseDialogTests : TravelTest
{
    [Fact]
    public void TimeCostsACookiePerStartedMinuteAsShownAtTheOpening()
    {
        // A started minute counts in full, so 601 seconds cost 11 cookies. After the wait fewer
        // than 600 remain, which would cost 10; a result of 11 shows that the price is fixed at
        // the opening.
        var offer = OfferTime(seconds: 601);
        Game.Wait(3);
        Assert.True(Game.Sees(Localization.Get("UI_TITLE_BUY_TIME")));
        Game.Tap("Buy");

        var dialog = Game.Await(offer);
        Assert.Equal((DialogResult.Yes, 11), (dialog.Result, dialog.CashPrice));
    }

    [Theory]
    [InlineData(2.5)]
    [InlineData(-5)]
    public void TheOfferLapsesBeforeTheTimerEnds(double seconds)
    {
        var offer = OfferTime(seconds);
        // The offer must be gone half a second before the timer ends: after 2 seconds for 2.5. A
        // timer that has already run out gets half a second to close.
        Game.Wait(Math.Max(seconds - 0.5, 0.5));
        Assert.Equal(DialogResult.Unused, offer.Value.Result);
    }

    [Fact]
    public void TimeThatIsTooDearLeavesTheOfferOpen()
    {
        // One minute more than the cookies can pay for: 101 minutes against 100 cookies.
        var offer = OfferTime(seconds: 60 * (Cookies + 1));
        Game.Tap("Buy");
        UntilText("ERR_NOT_ENOUGH_CASH");
        Game.Tap("OK");
        Game.Tap("No");
        Assert.Equal(DialogResult.Unused, Game.Await(offer).Result);
    }

    [Fact]
    public void OnlyTheShortfallOfMaterialsIsPriced()
    {
        // The first item is short by 1 and the second, with 4 in hand, by 6. The third, with 10,
        // is covered and must not be listed.
        Player.Inventory.UpdateItemsCount([new(50001, 0), new(50002, 4), new(50003, 10), new(50004, 12)]);
        var offer = Opened(DlgBuyMaterial.Show("UI_MSG_BUY_MATERIAL", "UI_TITLE_BUY_MATERIAL"));
        Assert.True(Game.Sees("x 01") && Game.Sees("x 06"));
        Assert.False(Game.Sees(TypeID.GetItemName(50003)));
        Game.Tap("Buy");

        var dialog = Game.Await(offer);
        Assert.Equal([(50001, 1), (50002, 6)], dialog.BuyItems.Select(item => (item.TID, item.Count)));
        Assert.Equal(
            DataService.Get<CashItemData>(50001).Cash + 6 * DataService.Get<CashItemData>(50002).Cash,
            dialog.CashPrice
        );
    }

    [Fact]
    public void OnlyAnAffordableCurrencyCanBeChosen()
    {
        // The first offer costs one cookie more than the player has.
        var choice = Opened(DlgCurrencyConfirm.Show(new(TypeID.Cash, Cookies + 1), new(TypeID.RP, 1), "", ""));
        Assert.False(Game.CanTap("Offer1"));
        Game.Tap("Offer2");

        var dialog = Game.Await(choice);
        Assert.Equal((DialogResult.Yes, TypeID.RP), (dialog.Result, dialog.SelectedCurrency?.TID));
    }

    static IPromise<DlgBuyTime> OfferTime(double seconds) =>
        DlgBuyTime.Show(Clock.UtcNow.AddSeconds(seconds), "", "", autoClose: true);
}
