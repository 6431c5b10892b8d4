/*
 * Turns taps in the station's picker into events, with the toggle or the slot's index as argument.
 */
namespace Velquin.Game;

public sealed class DlgStationDetailInputView : CrewPickerView
{
    public void OnToggleValueChanged(Toggle toggle) =>
        SendClick(EventID.UI_STATION_AVATAR_TOGGLE_VALUE_CHANGED, new EventArg { ["UIToggle"] = toggle });

    /// <summary>
    /// The index is zero-based, and the picker's HandleSlotClick receives it.
    /// </summary>
    public void OnClickAvatarRemove(int index) =>
        SendClick(EventID.UI_STATION_AVATAR_SELECTED_SLOT_CLICK, new EventArg { ["Index"] = index });

    public void OnClickAvatarInputDone() => SendClick(EventID.UI_STATION_AVATAR_INPUT_DONE);
}
