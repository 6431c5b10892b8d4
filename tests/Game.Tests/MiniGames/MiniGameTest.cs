/*
 * Enters the game as a rich player before each test and makes correct moves.
 */
namespace Velquin.Game.Tests;

public abstract class MiniGameTest : GameTest
{
    protected MiniGameTest()
        : base(new() { Rich = true }) => Game.EnterGame();

    protected void Move(int times)
    {
        for (var move = 0; move < times; move++)
            Game.MoveInMiniGame();
    }
}
