/*
 * The full-screen scenes of a journey are played against the game's clock: the flight to a new
 * planet, the send-off of a friend's avatar and the reveal of a reward. Each test checks both that
 * a scene lasts long enough and that it ends, by itself or at a tap, within a set time.
 */
namespace Velquin.Game.Tests;

public sealed class CutSceneTests : TravelTest
{
    [Fact]
    public void TheSameFlightPlaysInFullTwiceInARow()
    {
        var flight = AssetService.Instantiate(nameof(OverlayMoveToNewPlanet))!.GetComponent<OverlayMoveToNewPlanet>()!;
        // The second trip reuses the same object, so it fails if the first leaves anything behind
        // that shortens or hides the flight.
        for (var trip = 0; trip < 2; trip++)
        {
            flight.RunAnimantion(SpaceshipAnimType.MovePlanet);
            Game.Wait(3);
            Assert.True(flight.spine.IsActiveAndEnabled);
            // While the flight plays, its overlay is what a tap in the middle of the screen would
            // hit.
            Assert.Equal(flight.overlay.Owner, HitTest.At(Vector2.Zero)?.Owner);
            Game.Until(() => !flight.Owner.ActiveSelf, seconds: 2);
        }
    }

    [Fact]
    public void ASendOffEndsByItselfOrAtATap()
    {
        var whole = OverlayMissionStartFx.Show(new GSFriendAvatar());
        Game.Wait(2.5);
        Assert.Equal(PromiseState.Pending, whole.State);
        Game.Await(whole);

        var cutShort = OverlayMissionStartFx.Show(new GSFriendAvatar());
        Game.Tap("Continue");
        Game.Until(() => cutShort.State == PromiseState.Resolved, seconds: 0.5);
    }

    [Fact]
    public void ARewardIsRevealedByOneTapAndClosedOnceByMore()
    {
        var closings = 0;
        // The string lists pairs of item and count, which appear as x10 and x1200.
        OverlayReward.Show(Bundle.FromString("2000:10,50001:1200")!).Done(() => closings++);
        Game.Frame();
        Game.TapAt(Vector2.Zero);
        Game.Wait(0.2);
        Assert.Equal(["x10", "x1200"], Sight.Labels.Select(label => label.Text).Where(text => text.StartsWith('x')));
        Game.Wait(2);
        Assert.Equal(0, closings);

        // Two taps in a row must still close the reward once.
        Game.TapAt(Vector2.Zero);
        Game.TapAt(Vector2.Zero);
        Game.Wait(1);
        Assert.Equal(1, closings);
        Assert.False(Game.Sees("x10"));
    }

    [Fact]
    public void ALongRewardScrollsAndClosesByTapsOnItsCards()
    {
        var reward = OverlayReward.Show([
            .. Enumerable.Range(1, 13).Select(count => new CountableItem(TypeID.Cash, count)),
        ]);
        Game.Wait(2);
        var list = Stage.Find<OverlayReward>()!.Owner.GetComponentInChildren<ScrollView>()!;
        Assert.False(Game.Sees("x13"));
        // The thirteenth card starts out of view, and 1 scrolls the list to its end.
        list.Value = 1;
        Game.Until("x13");

        Game.TapAt(list.Owner.WorldPosition);
        Game.TapAt(list.Owner.WorldPosition);
        Game.Await(reward);
    }
}
