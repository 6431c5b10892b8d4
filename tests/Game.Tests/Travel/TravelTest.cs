namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene, with 100 cookies and no gold.</summary>
public abstract class TravelTest : SessionTest
{
    protected TravelTest()
    {
        Game.EnterGame();
        Player.SubGameMoney(null, Player.GameMoney);
    }

    protected static PlanetContext Planet => Player.CurrentPlanet;
    protected static long Points => (long)Player.Rp;

    protected T Opened<T>(T dialog)
    {
        Game.Wait(0.5);
        return dialog;
    }
}
