/*
 * Plays the info panel of a mining spot through taps and tutorial events, and checks that the
 * panel, the miner and the player's gold agree. The constructor hires a miner on spot 1 and leaves
 * its panel open, which is where each test starts. Spots are numbered from 1 but spotControllers
 * from 0, so spotControllers[0] belongs to spot 1.
 */
namespace Velquin.Game.Tests;

public sealed class SpotPanelTests : PlanetTest
{
    public SpotPanelTests() => Hire(spot: 1);

    static string? Animation => SpotPanel.view.SpineRuntime.GetAnimationName();

    [Fact]
    public void AFullStoreTiresTheMinerUntilItIsSold()
    {
        Game.Pause(3600);
        Game.Until("Full!");
        Assert.Equal("groggy", Animation);
        // Read before the sale, which empties the store that the price is worked out from.
        var expected = Player.GameMoney + Spot(1).GetMinedOreSellPrice();

        Game.Tap("Sell");

        Assert.Equal(expected, Player.GameMoney);
        Assert.Equal(Spot(1).Miner!.GetDigAction(), Animation);
        Assert.Equal("0", SpotPanel.view.curCapacity.Text);
        Game.Until(() => !Game.Sees("Full!"), seconds: 1);
    }

    [Fact]
    public void TheCountdownRunsOnBetweenTwoOres()
    {
        var countdown = Planet.spotControllers[0].view!.miningRemainTime;
        float before = countdown.RemainSeconds;
        Game.Wait(1);
        Assert.Equal(before - 1, countdown.RemainSeconds, tolerance: 0.1);
    }

    [Fact]
    public void QuickTapsBuyMoreLevelsUntilAPause()
    {
        var goal = SetGoal(new GoalKindMinerUp { TargetValue = 1000 });
        Player.AddGameMoney(this, 1_000_000);
        // Quick taps in a row turn the button to "Lv +5"; only a frame passes between them, so
        // that the run is not broken.
        for (int taps = 0; taps < 7 && !Game.Sees("Lv +5"); taps++)
        {
            Game.Tap("LevelUp");
            Game.Frame();
        }
        int level = Spot(1).Miner!.Level;
        Game.Tap("LevelUp");
        Assert.Equal(level + 5, Spot(1).Miner!.Level);
        // The goal counts levels gained since level 1. At level 6 it stands at 5, and the tap
        // takes the level to 11 and the goal to 10.
        Assert.Equal(level + 4, goal.Value);

        Game.Wait(5.1);
        Assert.True(Game.Sees("Level up"));
        Assert.Equal(Spot(1).Miner!.GetDigAction(), Animation);
    }

    [Fact]
    public void TheLevelButtonFollowsTheGold()
    {
        Player.UpdateGameMoney(this, 0);
        Assert.False(SpotPanel.view.buttonLevelUp.IsEnabled);
        // The event asks for a level without going through the disabled button, and must still be
        // refused for want of gold.
        Raise(EventID.TUTO_LEVEL);
        Assert.Equal(1, Spot(1).Miner!.Level);

        Game.Until(Spot(1).HasMinedOre);
        var price = Spot(1).GetMinedOreSellPrice();
        Raise(EventID.TUTO_SELL);
        Assert.Equal(price + 10, Player.GameMoney);
        Assert.True(SpotPanel.view.buttonLevelUp.IsEnabled);
    }

    [Fact]
    public void ThePanelSwitchesBetweenSpotsAndClosesInEveryWay()
    {
        // Hiring here leaves the panel of spot 2 open, so the next tap on spot 1 has to switch the
        // panel. With spot 1 already shown, the same tap closes it, as the first of the ways
        // relies on.
        Hire(spot: 2, offer: 3);
        Game.Tap("SpotView_1/Open");
        Game.Until("SPOT-0001");
        Assert.Equal(Spot(1).Miner!.Name, SpotPanel.view.minerName.Text);

        Action[] ways =
        [
            () => Game.Tap("SpotView_1/Open"),
            () => Game.Tap("ClosePanel"),
            () => Game.TapAt(new Vector2(-310, -240)),
        ];
        foreach (var close in ways)
        {
            close();
            Game.Until(() => !Game.Sees("SpotPanel"), seconds: 1);
            Game.Tap("SpotView_1/Open");
            // Waits until the panel can be used again, so that the next way starts from an open
            // one.
            Game.Until(() => Game.CanTap("Sell"), seconds: 1);
        }
    }

    [Fact]
    public void ADoubleClickOnASpotLeavesItsPanelOpen()
    {
        Game.Tap("ClosePanel");
        var place = Planet.spotControllers[0].view!.Owner.WorldPosition;

        // The first tap opens the panel. The second follows without a frame between and must be
        // ignored, though a later tap on the same spot would close it.
        Game.TapAt(place);
        Game.TapAt(place);

        Assert.True(SpotPanel.IsOpenSpotInfo());
    }
}
