/*
 * Holds the species tabs of the tavern's picker and turns its taps into events for
 * DlgTavernDetailInput.
 */
namespace Velquin.Game;

public sealed class DlgTavernDetailInputView : CrewPickerView
{
    public Toggle filterAll = null!;

    /// <summary>Species 1 to 5.</summary>
    public readonly Toggle[] filterRace = new Toggle[5];

    /// <summary>
    /// Sent for switching off as well as on, as the event carries only the toggle; Filter checks
    /// its value.
    /// </summary>
    public void OnToggleValueChanged(Toggle toggle) =>
        SendClick(EventID.UI_TAVERN_CREATURE_TOGGLE_VALUE_CHANGED, new EventArg { ["UIToggle"] = toggle });

    public void OnClickCreatureRemove(int index) =>
        SendClick(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK, new EventArg { ["Index"] = index });

    public void OnClickCreatureInputDone() => SendClick(EventID.UI_TAVERN_CREATURE_INPUT_DONE);
}
