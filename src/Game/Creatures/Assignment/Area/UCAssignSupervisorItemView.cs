/*
 * Sends a tap on the staff with the index of the slot.
 */
namespace Velquin.Game;

public sealed class UCAssignSupervisorItemView : BuildingRowView
{
    public void OnClickSelectedSlot(int index) =>
        SendClick(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK, new EventArg { ["Index"] = index });
}
