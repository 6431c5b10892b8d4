namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene, on a server with computer players.</summary>
public abstract class SocialTest : SessionTest
{
    protected SocialTest()
        : base(new DriverOptions { Rich = true }) => Game.EnterGame();

    /// <summary>The server refuses an operation during the act, and the player dismisses the error box.</summary>
    protected void WhileRefusing(string eventKey, Action act)
    {
        Refuse(eventKey);
        act();
        Game.Tap("DlgMessageBox/OK");
        BackendClient.Interceptor = null;
        Settle();
    }

    protected void Settle() => Game.Wait(0.6);

    protected void Tap(string target)
    {
        Game.Tap(target);
        Settle();
    }
}
