using Velquin.Dev;

namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene, with 100 cookies and no gold.</summary>
public abstract class TravelTest : SessionTest
{
    protected TravelTest()
    {
        Game.EnterGame();
        Player.SubGameMoney(null, Player.GameMoney);
    }

    protected static PlayerData Player => App.Player;
    protected static PlanetContext Planet => Player.CurrentPlanet;
    protected static int Cookies => (int)Player.Cash;
    protected static long Points => (long)Player.Rp;

    /// <summary>Keeps the answers to an operation back until the promise is resolved.</summary>
    protected static Promise Delay(string eventKey)
    {
        var gate = new Promise();
        BackendClient.Interceptor = (request, send) => request.EventKey == eventKey ? gate.Then(send) : send();
        return gate;
    }

    protected T Opened<T>(T dialog)
    {
        Game.Wait(0.5);
        return dialog;
    }
}
