/*
 * Checks the shop: paying with cookies, purchases that fail, taps that fall through a closing
 * reward, and free cookies for adverts. The constructor opens the Shop tab; the tests then compare
 * cookies, items and labels before and after. Some put an interceptor in place to hold or refuse
 * requests, and it has to be removed before a purchase can go through.
 */
namespace Velquin.Game.Tests;

public sealed class ShopPageTests : MenuTest
{
    const int kLabPouch = 1700001;
    const int kLabCrate = 1700002;

    public ShopPageTests() => Game.OpenMenu(MenuTab.Shop);

    static UCShopCookieFreeView FreeRow => Shown<UCShopCookieFreeView>();

    [Fact]
    public void Buying_pays_once_and_shows_the_gain_rather_than_the_total()
    {
        var (cookies, held) = (Cookies, Player.Inventory.GetItemCount(TypeID.LabMaterial_2));
        // If none were held, the gain and the new total would be the same number and the last
        // checks could not tell them apart.
        Assert.NotEqual(0, held);
        var answer = new Promise<Answer>();
        Func<IPromise<Answer>>? sendLater = null;
        // Keeps the first request unsent and hands back a pending answer. A second request would
        // fail the assertion, so the double tap must produce one purchase.
        BackendClient.Interceptor = (_, send) =>
        {
            Assert.Null(sendLater);
            sendLater = send;
            return answer;
        };

        // Found before the purchase starts, since the second tap goes to a bare position rather
        // than through a lookup by name.
        var button = Stage.FindAll<UCShopEtcItemView>().First().priceValue.Owner.WorldPosition;
        Game.Tap($"Good{kLabPouch}/Buy");
        Game.TapAt(button);
        BackendClient.Interceptor = null;
        // Now the held request is really sent, and its answer is passed on to the waiting client.
        sendLater!().Done(answer.Resolve);
        Game.Until(nameof(OverlayReward));
        Game.Wait(3);

        Assert.Equal(cookies - DataService.Get<StoreMiscData>(kLabPouch).Price, Cookies);
        Assert.Equal(held + 10, Player.Inventory.GetItemCount(TypeID.LabMaterial_2));
        Assert.Equal($"{Cookies}", Shown<PageShopView>().ownedCookie.Text);
        var counts = Shown<OverlayReward>().Owner.GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        // The pouch gives 10: with 5 held before, the overlay must show a text ending in 10 and
        // none ending in 15.
        Assert.Contains(counts, text => text.EndsWith("10"));
        Assert.DoesNotContain(counts, text => text.EndsWith($"{held + 10}"));
    }

    /// <summary>
    /// The third tap comes after the given delay. Up to 0.3 seconds it is swallowed and the count
    /// stays at one purchase; after a full second it counts as a new one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 1)]
    [InlineData(1, 2)]
    public void Taps_that_close_the_reward_and_come_just_after_buy_nothing_beneath(double after, int bought)
    {
        var sent = RecordRequests("ReqBuyCookieItem");
        Game.Until(() => Game.CanTap($"Good{kLabPouch}/Buy"));
        var buy = Sight.TapPoint($"Good{kLabPouch}/Buy")!.Value;
        Game.TapAt(buy);
        Game.Until(nameof(OverlayReward));
        Game.Wait(2);

        // Where the row's button lies under the overlay: one tap ends the reveal, the next closes it.
        Game.TapAt(buy);
        Game.TapAt(buy);
        Game.Wait(after);
        Game.TapAt(buy);
        Game.Wait(2);

        Assert.Equal(bought, sent.Count);
    }

    [Fact]
    public void A_good_beyond_the_players_means_is_refused()
    {
        var cookies = Cookies;
        Game.Tap($"Good{kLabCrate}/Buy");
        Game.Until(Localization.Get("ERR_NOT_ENOUGH_CASH"));
        Assert.Equal(cookies, Cookies);
    }

    [Fact]
    public void A_failed_purchase_says_so_costs_nothing_and_can_be_repeated()
    {
        var cookies = Cookies;
        // Answers every request with a failure without calling send, so nothing reaches the
        // server.
        BackendClient.Interceptor = (_, _) =>
            Promise<Answer>.Resolved(Answer.Failure(ErrorCode.NotFound, "out of order"));
        Game.Tap($"Good{kLabPouch}/Buy");
        Game.Tap("OK");
        Assert.Equal(cookies, Cookies);

        BackendClient.Interceptor = null;
        Game.Tap($"Good{kLabPouch}/Buy");
        Game.Until(nameof(OverlayReward));
    }

    [Fact]
    public void A_watched_advert_pays_and_a_skipped_one_does_not()
    {
        var cookies = Cookies;
        StartAdvert();
        Assert.True(Mixer.IsPaused);
        Game.Tap("Skip");
        Game.Wait(1);
        // Skipping pays nothing and uses up none of the five adverts, and the sound must resume.
        Assert.Equal((cookies, "5/5", false), (Cookies, FreeRow.freeAdCount.Text, Mixer.IsPaused));

        StartAdvert();
        Game.DismissReward();
        // Watching to the end pays 10 cookies and leaves four of five.
        Assert.Equal((cookies + 10, "4/5", false), (Cookies, FreeRow.freeAdCount.Text, Mixer.IsPaused));
    }

    [Fact]
    public void Each_tap_is_heard_once_even_when_an_advert_pauses_the_sound_between_them()
    {
        // The mixer is shared by all tests, so recording is switched off again in the finally
        // block even if a step fails.
        Mixer.KeepsChanges = true;
        var changes = new List<Mixer.Change>();
        try
        {
            // What earlier taps played is heard out first.
            Mix(seconds: 2);
            // Empties the record into a throwaway list, so that only sounds from the advert
            // onwards are counted.
            Mixer.TakeChanges([]);

            StartAdvert();
            Mix(seconds: 1);
            Game.Tap("Skip");
            Mix(seconds: 2);
            Mixer.TakeChanges(changes);
        }
        finally
        {
            Mixer.KeepsChanges = false;
        }

        // The watch button's click, held over the pause, used to sound again beside the skip's own.
        Assert.Single(changes, change => change is { What: "end", Clip: ButtonLook.kClickSound });
    }

    /// <summary>
    /// Renders the given stretch of sound into a buffer that is thrown away, which moves the mixer
    /// on without waiting for real playback.
    /// </summary>
    static void Mix(double seconds) => Mixer.Mix(new float[(int)(seconds * AudioClip.kSampleRate)]);

    [Fact]
    public void An_advert_that_the_server_does_not_pay_for_is_reported()
    {
        Refuse("ReqAdFreeCash");
        StartAdvert();
        Game.Until("DlgMessageBox/OK");
        // The advert was watched, but an unpaid one must not lower the count.
        Assert.Equal("5/5", FreeRow.freeAdCount.Text);
    }

    [Fact]
    public void Free_cookies_come_back_after_midnight()
    {
        // Marks all five of the day's adverts as used. The page is reopened after this and after
        // the clock moves, so that it draws the new state.
        DailyResetData.SetValue(DailyCounterKey.kAdFreeCashRewardCount, 5);
        Reopen();
        Assert.Equal(("0/5", false), (FreeRow.freeAdCount.Text, FreeRow.buttonGet.IsEnabled));

        Game.Clock.Advance(TimeSpan.FromHours(16));
        Reopen();
        Assert.Equal(("5/5", true), (FreeRow.freeAdCount.Text, FreeRow.buttonGet.IsEnabled));
    }

    /// <summary>
    /// Waits until a reward advert has loaded, because the button has nothing to play before that.
    /// </summary>
    void StartAdvert()
    {
        Game.Until(() => Native.Instance.AdMob.FindLoadedRewardAd() is not null);
        Game.Tap("FreeCookies");
    }

    void Reopen()
    {
        Game.CloseMenu();
        Game.OpenMenu(MenuTab.Shop);
    }
}
