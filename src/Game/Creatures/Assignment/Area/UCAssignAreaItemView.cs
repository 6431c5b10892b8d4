/*
 * Remembers which of the row's two panels is showing, creatures at first, and flips it on every
 * PanelSwap; a tap on the staff names no slot.
 */
namespace Velquin.Game;

public sealed class UCAssignAreaItemView : BuildingRowView
{
    public SceneObject creaturePanel = null!;
    public SceneObject friendPanel = null!;
    public Animator swapAnimator = null!;
    public bool isAvatarTab;

    public void PanelSwap()
    {
        isAvatarTab = !isAvatarTab;
        StaffPieces.Swap(swapAnimator, creaturePanel, friendPanel, isAvatarTab);
    }

    public void OnClickSelectedSlot() => SendClick(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK);
}
