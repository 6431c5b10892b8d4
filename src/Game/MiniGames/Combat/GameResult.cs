/*
 * Names the outcomes of an answer, counted from 1 so that default is none of them.
 */
namespace Velquin.Game;

public enum GameResult
{
    Win = 1,
    Draw,
    Lose,
    Error,
}
