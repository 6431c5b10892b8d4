namespace Velquin.Game.Tests;

public sealed class HiringTests : PlanetTest
{
    [Fact]
    public void TheFirstHireIsFreeAndOpensThePanel()
    {
        var (gold, cookies) = (Player.GameMoney, Player.Cash.Value);
        Assert.True(Game.Sees("Tap to hire a miner!"));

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
        Assert.Equal(
            [false, false, true],
            Stage.FindAll<UCPanelEmployView>().Select(offer => offer.employButton.IsEnabled)
        );
        Game.Tap("Close");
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
        Game.Wait(1);
        Assert.Null(Spot(1).Miner);
        Assert.Equal(0, MinersOnRim);

        BackendClient.Interceptor = null;
        Game.Tap("UCPanelEmploy_1/Employ");
        Game.Until(() => MinersOnRim == 1);
    }

    [Fact]
    public void TheTutorialHiresTheThirdOfferOnceHoweverOftenItAsks()
    {
        var third = Spot(1).FindEmployableMiner()[2];
        var sent = RecordRequests();
        Raise(EventID.TUTO_INFO_SPOT);
        Game.Until("UCPanelEmploy_3");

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
        Player.UpdateGameMoney(this, Spot(2).Row.EmployPrice - 1);
        Game.Until("SpotView_2/Locked");

        Player.AddGameMoney(this, 1);
        Game.Until("SpotView_2/Hire");
    }
}
