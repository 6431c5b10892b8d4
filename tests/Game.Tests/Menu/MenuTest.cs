using Velquin.Dev;

namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene.</summary>
public abstract class MenuTest : IDisposable
{
    protected MenuTest() => Game.EnterGame();

    protected Driver Game { get; } = new();

    protected static PlayerData Player => App.Player;

    protected static long Cookies => (int)Player.Cash;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Shown<T>()
        where T : Component => Stage.FindAll<T>().Single(component => component.IsActiveAndEnabled);

    protected void DismissReward()
    {
        Game.Until(nameof(OverlayReward));
        Game.Until(() =>
        {
            if (Game.CanTap("Continue"))
                Game.Tap("Continue");
            return !Game.Sees(nameof(OverlayReward));
        });
    }
}
