/*
 * Names the three hands, counted from 1 so that default is none of them.
 */
namespace Velquin.Game;

public enum RPSGame
{
    Rock = 1,
    Paper,
    Scissor,
}
