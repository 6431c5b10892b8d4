/*
 * Checks what a signed-in guest's game exchanges with the server: login data, balances, mail,
 * rewards, settings and portraits. Requests return promises, and Game.Await runs the game until
 * one settles, then returns its result or throws its error. To reach the rarer paths, tests alter
 * an answer on its way, make a request fail or rewrite the server's settings file.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class AccountTests : SignedInTest
{
    [Fact]
    public void A_new_guest_needs_a_name_and_starts_on_the_first_planet()
    {
        Assert.Null(Player.DisplayName);
        Assert.Equal(
            (TypeID.DefaultPlanet, TypeID.DefaultSpaceship),
            (Player.CurrentPlanet.TID, Player.GetCurrentSpaceship()!.TID)
        );
        Assert.Equal(1, Player.GetExplorerRank());
        Assert.DoesNotContain(Game.Log.Lines, line => line.Contains("Use Default"));
    }

    [Fact]
    public void Another_device_learns_todays_counters_at_login()
    {
        Prosper();
        Hire();
        Game.Await(LogEvent.ReqAdFreeCash());
        var price = PlayerFormula.BuyAlienRpPrice();
        // Drops what this device remembers, so that after the restart the counters can only come
        // from the login. The price was read earlier, to be compared with the one worked out
        // afterwards.
        Cookie.DeleteAll();
        Cookie.Save();

        Restart();

        Assert.Equal((2000, 2000), (price, PlayerFormula.BuyAlienRpPrice()));
        Assert.Equal(1, DailyResetData.GetValue(DailyCounterKey.kAdFreeCashRewardCount));
    }

    [Fact]
    public void Only_balances_that_changed_are_announced()
    {
        var heard = Hear(EventID.CASH_CHANGED, "RESEARCH_POINT", EventID.MEDAL_COUNT_CHANGED);
        var hire = Game.Await(LogEvent.ReqHireMiner(true));

        Player.SetCurrencyBalance(hire);
        // Applies the same answer again. The balances already match it, so this call must stay
        // silent and the single event heard is the first call's, with the cookies paid as a
        // negative change.
        Player.SetCurrencyBalance(hire);

        Assert.Equal(-GameDefine.kMinerCookiePrice, Assert.Single(heard).Args["BalanceChange"]);
    }

    [Fact]
    public void The_mail_of_the_login_serves_for_a_minute()
    {
        Assert.Equal(PromiseState.Resolved, Player.ReqMailList().State);
        // Up to here the list from the login answers at once. After 60 s a request has to go out,
        // hence the pending promise, and its answer then serves the next caller.
        Skip(60);

        var fetch = Player.ReqMailList();

        Assert.Equal(PromiseState.Pending, fetch.State);
        Assert.Single(Game.Await(fetch));
        Assert.Equal(PromiseState.Resolved, Player.ReqMailList().State);
    }

    [Fact]
    public void A_claim_without_balances_resolves_with_the_rows_reward()
    {
        Prosper();
        Game.Await(LogEvent.ReqMissionList());
        var mission = Player.Achievement.Values.First(achievement => achievement.IsComplete());
        // Without balances in the answer, the reward must be built from the mission's row, whose
        // Reward holds the TID first and the count second.
        Doctor("ReqAchievementReward", answer => answer["Currencies"] = new JArray());

        var reward = Game.Await(mission.ReqReward());

        Assert.Equal((mission.Row.Reward[0], mission.Row.Reward[1]), (reward.TID, reward.Count));
    }

    [Fact]
    public void A_failing_property_fetch_keeps_one_retry_until_it_succeeds()
    {
        var attempts = 0;
        Game.Log.Expect("out of order");
        // Fails the first two requests and lets the later ones through to the server.
        BackendClient.Interceptor = (_, send) =>
            ++attempts <= 2
                ? Promise<Answer>.Resolved(new Answer { Errors = new JObject { ["error"] = "out of order" } })
                : send();
        var properties = Spawn(new PropertyManager());

        Game.Wait(PropertyManager.kRepeatTime + 1);
        Assert.False(properties.IsAvailable(MiniGameType.Combat));
        Game.Wait(PropertyManager.kRepeatTime + 1);

        // One attempt at the start and one after each wait make 3. More would mean that retries
        // had piled up, and an invocation still waiting would mean that success did not end them.
        Assert.Equal((3, false), (attempts, properties.IsInvoking()));
        Assert.True(properties.IsAvailable(MiniGameType.Combat));
        Assert.NotEmpty(properties.GetAvailableBoutiqueTids());
    }

    [Fact]
    public void A_change_of_the_servers_settings_reaches_a_running_game()
    {
        var properties = Spawn(new PropertyManager());
        Game.Until(() => properties.IsAvailable(MiniGameType.Combat));

        // An empty Items list leaves no event for any mini game, so Combat must close.
        AtomicFile.WriteAllText(
            Path.Combine(Game.DataFolder, "server", "backend-settings.json"),
            """{ "PropertySet": { "MiniGameEvents": { "Items": [] } } }"""
        );

        // The server watches its file in real time.
        Assert.True(SpinWait.SpinUntil(IsClosed, TimeSpan.FromSeconds(30)));

        // Each poll also runs a frame, since the game has to keep going to take in the new
        // settings while real time passes.
        bool IsClosed()
        {
            Game.Frame();
            return !properties.IsAvailable(MiniGameType.Combat);
        }
    }

    [Fact]
    public void Portraits_are_rendered_or_rejected_but_never_left_pending()
    {
        using var portrait = Game.Await(AlienContext.CreateRandom(species: 1, generation: 3).ReqImage());
        Assert.Equal(256, portrait.Width);
        Assert.Equal(256, Game.Await(Player.Avatar.TakeCaptureImage().Map(picture => picture.Width)));

        // An id that is a path must be rejected through the promise, which Await turns into the
        // exception.
        Assert.Throws<ArgumentException>(() =>
            Game.Await(Read<AlienContext>(new { DisplayID = "../nowhere" }).ReqImage())
        );
    }
}
