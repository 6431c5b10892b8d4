/*
 * Holds the parts of the detail dialog and turns its two button clicks into events, which
 * DlgPostDetail answers by closing.
 */
namespace Velquin.Game;

public sealed class DlgPostDetailView : EzAnimateView
{
    public enum State
    {
        Item = 0,
        Creature = 1,
        Mail = 2,
    }

    /// <summary>On while there is something to collect.</summary>
    public ToggleSelector itemToggle = null!;
    public SceneObject stateItem = null!;
    public SceneObject stateCreature = null!;
    public Sprite itemIcon = null!;
    public Label itemAmount = null!;
    public Label itemName = null!;
    public Label postTitle = null!;
    public Label postDesc = null!;
    public Label postRemain = null!;

    public void SetState(State state)
    {
        // The state comes from a cast, which can yield a number without a name here, such as 3.
        // Both wells then stay as they are.
        if (!Enum.IsDefined(state))
            return;
        // State.Mail matches neither line, so it hides both wells.
        stateItem.SetActive(state == State.Item);
        stateCreature.SetActive(state == State.Creature);
    }

    public void OnClickPostReceive() => SendEvent(EventID.UI_POSTBOX_RECEIVE);

    public void OnClickPostOk() => SendEvent(EventID.UI_POSTBOX_OK);
}
