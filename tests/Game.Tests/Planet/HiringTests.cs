/*
 * Tests hiring miners at the planet's spots: the price, the offers, refusals, silence from the
 * server and the tutorial. Spots and offers count from 1 in names on the screen, while the list of
 * employable miners counts from 0, so offer 2 is index 1. A hire is checked on two sides, the
 * player's balances and the miners that walk on the rim. Gold is set to exact amounts so that a
 * wrong charge shows up as a remainder.
 */
namespace Velquin.Game.Tests;

public sealed class HiringTests : PlanetTest
{
    [Fact]
    public void TheFirstHireIsFreeAndOpensThePanel()
    {
        var (gold, cookies) = (Player.GameMoney, Player.Cash.Value);
        Assert.True(Game.Sees("Tap to hire a miner!"));

        // Even the third offer, which costs cookies on later hires, is free the first time.
        Hire(spot: 1, offer: 3);

        Assert.Equal((gold, cookies), (Player.GameMoney, Player.Cash.Value));
        Assert.Equal(1, MinersOnRim);
        Assert.True(Game.Sees("SPOT-0001"));
        Assert.False(Game.Sees("Tap to hire a miner!"));
    }

    [Fact]
    public void LaterHiresCostTheirOffersPrice()
    {
        Hire(spot: 1);
        Game.Tap("SpotView_2/Hire");
        Game.Wait(0.5);
        var price = PlayerFormula.CalcEmployPrice(Spot(2), Spot(2).FindEmployableMiner()[1]);
        // With the gold at hand only the third offer is open, since it is paid in cookies.
        Assert.Equal(
            [false, false, true],
            Stage.FindAll<UCPanelEmployView>().Select(offer => offer.employButton.IsEnabled)
        );
        Game.Tap("Close");
        // Seven more than the second offer costs, so exactly 7 must remain. The third spot's hire
        // is paid in cookies and leaves the gold alone.
        Player.UpdateGameMoney(this, price + 7);
        int cookies = Player.Cash.Value;

        Hire(spot: 2, offer: 2);
        Hire(spot: 3, offer: 3);

        Assert.Equal(7, Player.GameMoney);
        Assert.Equal(cookies - GameDefine.kMinerCookiePrice, Player.Cash.Value);
        Assert.Equal(3, MinersOnRim);
    }

    [Fact]
    public void ARefusedHireLeavesNoMinerAndCanBeTriedAgain()
    {
        Refuse("ReqHireMiner");
        Game.Tap("SpotView_1/Hire");
        Game.Tap("UCPanelEmploy_1/Employ");
        // Gives a miner that was wrongly added time to appear before the checks.
        Game.Wait(1);
        Assert.Null(Spot(1).Miner);
        Assert.Equal(0, MinersOnRim);

        BackendClient.Interceptor = null;
        Game.Tap("UCPanelEmploy_1/Employ");
        Game.Until(() => MinersOnRim == 1);
    }

    /// <summary>Busy to the end, or no answer at all: either way the player reads that nothing happened.</summary>
    [Theory]
    [InlineData(true, "The server was busy the whole time. Nothing was charged.")]
    [InlineData(false, "The server did not answer in time. Nothing was charged.")]
    public void AHireThatTheServerNeverAnswersSaysSoAndKeepsItsOffers(bool busy, string reason)
    {
        // Uses up the free first hire, so that the next one has a price that could be charged.
        Hire(spot: 1);
        Player.UpdateGameMoney(this, PlayerFormula.CalcEmployPrice(Spot(2), Spot(2).FindEmployableMiner()[1]));
        var gold = Player.GameMoney;
        // Only the hire is touched. It is either answered as busy at once, each time it is sent,
        // or given a promise that nobody resolves.
        BackendClient.Interceptor = (request, send) =>
            request.EventKey != "ReqHireMiner" ? send()
            : busy ? Promise<Answer>.Resolved(Answer.Failure(ErrorCode.ServerBusy))
            : new Promise<Answer>();
        Game.Tap("SpotView_2/Hire");
        Game.Tap("UCPanelEmploy_2/Employ");

        // The message must not come while there is still hope of an answer: nothing after 29
        // seconds, then the box.
        Game.Wait(29);
        Assert.False(Reads("The hire did not happen"));
        Game.Until("DlgMessageBox/OK");
        Assert.True(Reads("The hire did not happen"));
        Assert.True(Reads(reason));
        // The reason may stand on the screen only once, not in a second message as well.
        Assert.Single(Sight.Labels, label => label.PlainText.Contains("Nothing was charged"));
        Assert.Equal((gold, 1), (Player.GameMoney, MinersOnRim));

        // The offers stay open, and the same tap hires once the server answers.
        Game.Tap("DlgMessageBox/OK");
        BackendClient.Interceptor = null;
        Game.Tap("UCPanelEmploy_2/Employ");
        Game.Until(() => MinersOnRim == 2);
        // The gold was set to this offer's exact price, so zero means one charge for the hire that
        // succeeded and none for the one that failed.
        Assert.Equal(0, Player.GameMoney);
    }

    [Fact]
    public void TheTutorialHiresTheThirdOfferOnceHoweverOftenItAsks()
    {
        var third = Spot(1).FindEmployableMiner()[2];
        var sent = RecordRequests();
        Raise(EventID.TUTO_INFO_SPOT);
        Game.Until("UCPanelEmploy_3");

        // Twice before the hire can have been answered and once more after the miner is there. All
        // three together may send one request.
        Raise(EventID.TUTO_MINER);
        Raise(EventID.TUTO_MINER);
        Game.Until(() => Spot(1).Miner is not null);
        Raise(EventID.TUTO_MINER);
        Game.Until("SPOT-0001");

        Assert.Same(third, Spot(1).Miner);
        Assert.Single(sent, "ReqHireMiner");
    }

    [Fact]
    public void ASpotUnlocksWhenTheGoldIsThere()
    {
        typeof(PlayerData).GetProperty(nameof(PlayerData.Cash))!.SetValue(Player, (Int32x)0);
        // One gold short keeps the spot locked, and the single coin added below reaches the price
        // exactly, which is enough. Cash is set to zero so that gold alone decides.
        Player.UpdateGameMoney(this, Spot(2).Row.EmployPrice - 1);
        Game.Until("SpotView_2/Locked");

        Player.AddGameMoney(this, 1);
        Game.Until("SpotView_2/Hire");
    }
}
