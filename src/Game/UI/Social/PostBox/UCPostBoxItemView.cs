/*
 * Holds the row's parts and sends an event for each kind of click. UCPostBoxItem calls SetState
 * when it gets its mail, which picks the slot and the button. The events name no mail, because the
 * controller that listens already has its own.
 */
namespace Velquin.Game;

public sealed class UCPostBoxItemView : EzView
{
    /// <summary>
    /// DlgPostDetail.Show casts these values to its own view's enum, so renumber both together.
    /// </summary>
    public enum State
    {
        Item = 0,
        Creature = 1,
        Mail = 2,
    }

    public SceneObject stateItem = null!;
    public SceneObject stateCreature = null!;
    public SceneObject stateMail = null!;
    public Sprite itemIcon = null!;
    public Label itemAmount = null!;
    public Label postTitle = null!;
    public Label postDesc = null!;
    public Label postRemain = null!;
    public SceneObject btnReceive = null!;
    public SceneObject btnOk = null!;

    /// <summary>On while the row shows the whole message.</summary>
    public ToggleSelector typeToggle = null!;

    public void SetState(State state)
    {
        stateItem.SetActive(state == State.Item);
        stateCreature.SetActive(state == State.Creature);
        stateMail.SetActive(state == State.Mail);
        // A creature changes only the slot; both buttons keep the active state they had.
        if (state == State.Creature)
            return;
        btnReceive.SetActive(state == State.Item);
        btnOk.SetActive(state == State.Mail);
    }

    public void OnClickPostReceive() => SendEvent(EventID.UI_POSTBOX_RECEIVE);

    public void OnClickPostOk() => SendEvent(EventID.UI_POSTBOX_OK);

    public void OnClickPostDetail() => SendEvent(EventID.UI_POSTBOX_DETAIL);
}
