namespace Velquin.Game.Tests;

/// <summary>A new player in the main scene.</summary>
public abstract class MenuTest : GameTest
{
    protected MenuTest(DriverOptions? options = null)
        : base(options) => Game.EnterGame();

    protected static T Shown<T>()
        where T : Component => Stage.FindAll<T>().Single(component => component.IsActiveAndEnabled);
}
