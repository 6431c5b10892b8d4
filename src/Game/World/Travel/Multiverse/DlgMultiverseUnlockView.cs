/*
 * Holds the announcement's text label, bound by DlgMultiverseUnlockTemplate.
 */
namespace Velquin.Game;

public sealed class DlgMultiverseUnlockView : EzAnimateView
{
    public Label unlockMultiverse = null!;
}
