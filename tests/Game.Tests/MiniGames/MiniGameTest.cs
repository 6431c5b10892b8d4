using Velquin.Dev;

namespace Velquin.Game.Tests;

public abstract class MiniGameTest : IDisposable
{
    protected MiniGameTest() => Player = Game.EnterGame("Nova");

    protected Driver Game { get; } = new(new() { Rich = true });
    protected PlayerData Player { get; }

    public void Dispose() => Game.Dispose();

    protected void Move(int times)
    {
        for (var move = 0; move < times; move++)
            Game.MoveInMiniGame();
    }
}
