/*
 * Chooses the order in which SpritePlayer steps through a pass.
 */
namespace Vantor;

public enum LoopDirection
{
    Forward = 0,
    Backward = 1,
    PingPong = 2,
}
