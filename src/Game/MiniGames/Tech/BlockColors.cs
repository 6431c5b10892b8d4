/*
 * Values index the block images and number colours, so their order matters.
 */
namespace Velquin.Game;

public enum BlockColors
{
    Khaki,
    Orange,
    Lgreen,
    Lblue,
    Purple,
}
