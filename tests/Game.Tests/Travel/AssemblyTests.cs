/*
 * These tests take the dialog that builds a spaceship through its five steps: meet a goal, pay,
 * wait or buy the time, attach the part, and at the end launch. StartBuilding brings a test to a
 * paid step that is under way, and BuyTime confirms the purchase that finishes it. Delay and
 * Refuse act on that purchase's request, to show that a late or failed answer neither skips a step
 * nor completes one.
 */
namespace Velquin.Game.Tests;

public sealed class AssemblyTests : TravelTest
{
    const string kBuyTime = "ReqBuyAssemblyTime";

    static BigInteger ShipPrice => Planet.Row.SpaceshipPrice;

    [Fact]
    public void AStepNeedsItsGoalAndThenItsGold()
    {
        Player.AddGameMoney(null, ShipPrice);
        var dialog = Open();
        Assert.True(Game.Sees("Step 1 of 5"));
        Assert.True(Game.Sees(Planet.GetCurrentAssemblyStep().Goal!.GetDescription()));
        Assert.False(Game.CanTap("Build"));
        Game.Tap("Close");
        Assert.Equal(DialogResult.Unused, Game.Await(dialog).Result);

        Player.MeetGoal();
        // This leaves seven gold less than the first step's price, a fifteenth of the ship. With a
        // ship at 1500 the step costs 100, 1407 is taken away and 93 remains.
        Player.SubGameMoney(null, ShipPrice - ShipPrice / 15 + 7);
        Open();
        Assert.False(Game.Sees("Locked"));
        Assert.False(Game.CanTap("Build"));
        Assert.True(Reads("7 more gold"));
    }

    [Fact]
    public void AStepIsPaidBuiltAndAttached()
    {
        StartBuilding();
        Assert.Equal(ShipPrice - ShipPrice / 15, Player.GameMoney);
        Assert.False(Game.CanTap("Attach"));

        Game.Until(() => Game.CanTap("Attach"));
        Game.Tap("Attach");

        Assert.Equal(1, Planet.CurrentAssemblyStep);
        Game.Until("Step 2 of 5");
    }

    [Fact]
    public void BuildingGoesOnWhileTheGameIsClosed()
    {
        StartBuilding();
        Game.Away(3600);
        Game.EnterGame();
        Open();
        Assert.True(Game.CanTap("Attach"));
    }

    [Fact]
    public void BoughtTimeBlocksTheDialogThenTakesOneStepAndIsBackedUp()
    {
        StartBuilding();
        var cookies = Cookies;
        // The answer is held back until Resolve, so the checks after BuyTime see the dialog while
        // the request is still under way.
        var answer = Delay(kBuyTime);
        BuyTime();
        Assert.False(Game.CanTap("FinishNow"));
        Assert.Equal(0, Planet.CurrentAssemblyStep);

        // Backups are at least five seconds apart.
        Game.Wait(5);
        // Recording starts before the answer is let through, so that the backup which follows it
        // is among the requests.
        var sent = RecordRequests();
        answer.Resolve();
        Game.Until("Step 2 of 5");

        Assert.Equal((1, cookies - 1), (Planet.CurrentAssemblyStep, Cookies));
        Assert.Contains(sent, key => key?.Contains("Snapshot") == true);
    }

    [Fact]
    public void ALateAnswerDoesNotSkipTheNextStep()
    {
        StartBuilding();
        var answer = Delay(kBuyTime);
        BuyTime();
        // The handler is called directly because the pending purchase blocks the dialog's buttons.
        // It completes the step first; if the late answer then advanced the ship as well, the
        // count below would be 2.
        Stage.Find<DlgMovePlanetView>()!.OnClickSpaceShipComplete();

        answer.Resolve();
        Game.Wait(1);

        Assert.Equal(1, Planet.CurrentAssemblyStep);
    }

    [Fact]
    public void ARefusedPurchaseLeavesTheStepRunning()
    {
        StartBuilding();
        Refuse(kBuyTime);
        BuyTime();
        Game.Tap("OK");
        Game.Wait(0.5);

        Assert.Equal(0, Planet.CurrentAssemblyStep);
        Assert.True(Game.CanTap("FinishNow"));
    }

    [Fact]
    public void TheLaunchCostsAThirdOfTheShip()
    {
        Game.SkipToStep(DlgMovePlanet.kLaunchStep);
        Player.AddGameMoney(null, ShipPrice);
        var dialog = Open();
        Game.Tap("Launch");

        Assert.Equal(DialogResult.Yes, Game.Await(dialog).Result);
        Assert.Equal(ShipPrice - ShipPrice / 3, Player.GameMoney);
    }

    [Fact]
    public void OnTheLastPlanetTheFourthPartHandsOverWithoutPayment()
    {
        Game.SkipToLastPlanet();
        // Steps count from zero, so 3 is the fourth part.
        Game.SkipToStep(3);
        var launchGoal = Planet.Steps[DlgMovePlanet.kLaunchStep].Goal!;
        // The launch step's goal is met in advance, so that it cannot hold up the hand-over once
        // the fourth part is done.
        launchGoal.SetValue(launchGoal.TargetValue);
        var dialog = StartBuilding();
        // The gold is read after Build has taken the part's price, so the comparison at the end
        // covers just the hand-over.
        var gold = Player.GameMoney;
        BuyTime();

        Assert.Equal(DialogResult.Yes, Game.Await(dialog).Result);
        Assert.Equal(gold, Player.GameMoney);
    }

    IPromise<DlgMovePlanet> Open() => Opened(DlgMovePlanet.Show(null, null, null));

    IPromise<DlgMovePlanet> StartBuilding()
    {
        Player.MeetGoal();
        Player.AddGameMoney(null, ShipPrice);
        var dialog = Open();
        Game.Tap("Build");
        return dialog;
    }

    void BuyTime()
    {
        Game.Tap("FinishNow");
        Game.Tap("Buy");
        Game.Wait(0.5);
    }
}
