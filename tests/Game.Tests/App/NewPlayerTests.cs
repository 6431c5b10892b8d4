/*
 * Plays long stretches of the game through Career and checks that a new player gets on without
 * loss, long waits or dead ends. Career plays until a condition on the player holds, and can leave
 * the game for a while and return. Its records of time played and of the longest lull then set
 * limits on the pace.
 */
namespace Velquin.Game.Tests;

/// <summary>The whole game, played by taps alone.</summary>
public class NewPlayerTests : SessionTest
{
    const int kSecondGalaxy = 12000;

    [Fact]
    public void TheFirstGalaxyLeadsIntoTheSecondAcrossARestart()
    {
        var career = new Career(Game);
        career.PlayUntil(() => Player.PlanetMap.Count == 2 && Player.CurrentPlanet.CurrentAssemblyStep == 2);
        var before = Progress();

        career.Leave(TimeSpan.FromHours(1));

        // The tuples compare by value, so the state after the restart must match in every field,
        // gold included.
        Assert.Equal(before, Progress());
        // An hour away still counts for mining: the first spot comes back at least nine tenths
        // done.
        Assert.InRange(Player.CurrentPlanet.SpotContexts[0].GetMiningProgress(), 0.9, 1);

        career.PlayUntil(() => Player.CurrentGalaxyTID == kSecondGalaxy && Player.CurrentPlanet.IsSpotOpenAll());

        Assert.Equal(1, Player.GalaxyMoveCount);
        Assert.Equal(2, Player.GetExplorerRank());
        Assert.InRange(career.LongestLull.TotalSeconds, 0, 30);

        static object Progress() =>
            (
                Player.CurrentPlanetTID,
                Player.CurrentPlanet.CurrentAssemblyStep,
                Player.CurrentPlanet.GetTotalSpotsMinersLevel(),
                Player.GameMoney,
                Player.FeverCandyCount
            );
    }

    [Fact]
    public void ArrivingWithoutGoldIsNoDeadEnd()
    {
        var career = new Career(Game);
        Game.StrandIn(DataService.All<GalaxyData>().Last());

        // Completing a first assembly step shows that gold can be earned from nothing.
        career.PlayUntil(() => Player.CurrentPlanet.CurrentAssemblyStep == 1);

        Assert.InRange(career.Played.TotalMinutes, 0, 10);
    }
}
