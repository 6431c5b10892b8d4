/*
 * Tests the bonuses that appear at mining spots: how they arrive, how they are collected and how
 * long the wait for them is. The constructor hires a miner at spot 1, and Place is that spot's
 * controller, at index 0. Bonuses are either awaited or spawned directly, then collected by a tap
 * or by calling the view's click handler.
 */
namespace Velquin.Game.Tests;

public sealed class BonusTests : PlanetTest
{
    public BonusTests() => Hire(spot: 1);

    static MiningSpotController Place => Planet.spotControllers[0];

    [Fact]
    public void ACandyComesByItselfAndCountsOnce()
    {
        Game.Until("SpotView_1/Bonus");
        Assert.Equal(TreasureBoxType.Candy, Spot(1).SpawningTreasureBox);
        // Spot 1 is the only one hired, and its candy is still waiting, so no spot can take
        // another.
        Assert.Null(Planet.PickBonusSpawnableSpot());

        Game.Tap("Bonus");
        // A second collection right after the tap, which must not count the candy twice.
        Place.view!.OnClickMiningCompleteOre();
        Settle();

        Assert.Equal(1, Player.FeverCandyCount);
        Assert.False(Game.Sees("SpotView_1/Bonus"));
    }

    [Fact]
    public void ACapsuleCountsForTheGoalOnlyOnceItHasOpened()
    {
        var goal = SetGoal(new GoalKindGetTreasure { TargetValue = 5 });
        Place.SpawnTresureBox(TreasureBoxType.RandomBox);
        Refuse("ReqOpenTreasureRandomBox");
        Game.Tap("SpotView_1/Bonus");
        Game.Tap("OK");
        // After the refusal the goal has not moved and the capsule is still there to be tapped
        // again.
        Assert.Equal((0, TreasureBoxType.RandomBox), (goal.Value, Spot(1).SpawningTreasureBox));

        var sent = RecordRequests();
        Game.Tap("SpotView_1/Bonus");
        Place.view!.OnClickMiningCompleteOre();
        Game.Until(() => Stage.Find<OverlayReward>() is not null);

        Assert.Equal((1, TreasureBoxType.None), (goal.Value, Spot(1).SpawningTreasureBox));
        // Two collections in a row send a single request.
        Assert.Single(sent, "ReqOpenTreasureRandomBox");
    }

    [Fact]
    public void ABonusWaitsOutAFever()
    {
        Place.SpawnTresureBox(TreasureBoxType.Candy);
        Raise(EventID.ENTER_FEVER_MODE);
        // Called directly because the spot can't be tapped during a fever. The candy must neither
        // be counted nor lost.
        Place.view!.OnClickMiningCompleteOre();
        Settle();
        Assert.False(Game.Sees("Globe") || Game.Sees("Planets") || Game.Sees("SpotPanel"));
        Assert.Equal(0, Player.FeverCandyCount);

        Raise(EventID.END_FEVER_MODE);
        Settle();
        Game.Tap("SpotView_1/Bonus");
        Game.Until(() => Player.FeverCandyCount == 1);
    }

    [Fact]
    public void ABonusThatComesWhileTheHiringDialogClosesCanBeCollected()
    {
        Player.AddGameMoney(null, Spot(2).Row.EmployPrice * 2);
        Game.Tap("SpotView_2/Hire");
        Game.Tap("UCPanelEmploy_1/Employ");
        // Waits only for the miner, not for the dialog to finish closing, so the candy spawns in
        // between.
        Game.Until(() => Spot(2).Miner is not null);

        Planet.spotControllers[1].SpawnTresureBox(TreasureBoxType.Candy);
        Settle();

        Game.Tap("SpotView_2/Bonus");
        Game.Until(() => Player.FeverCandyCount == 1);
    }

    [Fact]
    public void TheWaitForABonusKeepsItsBounds()
    {
        Assert.Equal(1, PlanetController.PickSpotBounsSpawnTime(0, 0));
        // With the bounds reversed the result is the upper one, and with both at zero it is 1.
        Assert.Equal(4, PlanetController.PickSpotBounsSpawnTime(9, 4));

        PerkManager.AddAbility(PerkOwnerType.Miner, AbilityKind.Create(nameof(AbilityKindSubTreasureSpawn), [100])!);
        // An ability of 100 brings a wait of 10 down to 3 and no further.
        Assert.Equal(3, PlanetController.PickSpotBounsSpawnTime(10, 10), tolerance: 0.001);
    }
}
