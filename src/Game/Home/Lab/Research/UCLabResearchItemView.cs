/*
 * Holds the parts of a slot, shows one of its three layers at a time, and sends the button clicks
 * as events that UCLabResearchItem answers.
 */
namespace Velquin.Game;

public sealed class UCLabResearchItemView : EzView
{
    public enum State
    {
        Standby = 0,
        Research = 1,
        Complete = 2,
    }

    public Label slotNum = null!;
    public UITimeTracker remainTime = null!;
    public SceneObject stateStanby = null!;
    public SceneObject stateResearch = null!;
    public SceneObject stateComplete = null!;

    public void SetState(State state)
    {
        // An undefined value, such as 3, would match none of the lines below and leave the slot
        // blank, so the old layer stays.
        if (!Enum.IsDefined(state))
            return;
        Lw.Debug("Slot {0} shows {1}", slotNum.Text, state);
        stateStanby.SetActive(state == State.Standby);
        stateResearch.SetActive(state == State.Research);
        stateComplete.SetActive(state == State.Complete);
    }

    public void OnClickResearchStart() => SendClick(EventID.UI_LAB_RESEARCH_START);

    public void OnClickResearchInstant() => SendClick(EventID.UI_LAB_RESEARCH_INSTANT);

    public void OnClickResearchComplete() => SendClick(EventID.UI_LAB_RESEARCH_COMPLETE);
}
