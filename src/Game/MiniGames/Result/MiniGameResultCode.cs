/*
 * Tells the caller how the player left, and which currency paid a retry.
 */
namespace Velquin.Game;

public enum MiniGameResultCode
{
    Exit,
    RpRetry,
    CashRetry,
}
