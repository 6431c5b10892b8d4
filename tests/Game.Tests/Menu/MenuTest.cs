using Velquin.Dev;

namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene.</summary>
public abstract class MenuTest : IDisposable
{
    protected MenuTest(DriverOptions? options = null)
    {
        Game = new(options);
        Game.EnterGame();
    }

    protected Driver Game { get; }

    protected static PlayerData Player => App.Player;

    protected static long Cookies => (int)Player.Cash;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Shown<T>()
        where T : Component => Stage.FindAll<T>().Single(component => component.IsActiveAndEnabled);

    /// <summary>Requests of that key are refused without reaching the server.</summary>
    protected static void Refuse(string eventKey) =>
        BackendClient.Interceptor = (request, send) =>
            request.EventKey == eventKey
                ? Promise<Answer>.Resolved(Answer.Failure(ErrorCode.NotFound, "out of order"))
                : send();
}
