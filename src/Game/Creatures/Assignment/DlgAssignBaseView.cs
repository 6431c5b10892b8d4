/*
 * Holds the widgets of the staffing dialog, which the template binds, and sends its clicks as
 * events for the dialog to handle. It also does the display work that needs no knowledge of the
 * building: the five ability sums, the swap of the panels and the effect after a successful
 * assignment.
 */
namespace Velquin.Game;

public sealed class DlgAssignBaseView : EzAnimateView
{
    const float kCelebrationSeconds = 0.5f;

    public Label buildingName = null!;
    public readonly StaffView staff = new();
    public Label statTitle = null!;
    public Sprite statIcon = null!;
    public Toggle tabCreature = null!;
    public Toggle tabSupervisor = null!;

    public SceneObject creatureTab = null!;
    public Label abilLevelDps = null!;
    public Label abilAddOre = null!;
    public Label abilAddOrePrice = null!;
    public Label abilBonusRp = null!;
    public Label abilAddStart = null!;
    public Label hint = null!;
    public ScrollView listScroll = null!;
    public Grid listGrid = null!;
    public Template creatureItem = null!;

    public SceneObject friendTab = null!;
    public ScrollView friendScroll = null!;
    public Grid friendGrid = null!;
    public Template friendItem = null!;

    public Animator swapAnimator = null!;
    public Button assignButton = null!;

    public void UpdateSelectionStatValue(AlienContext?[] creatures)
    {
        // The order must match that of CreatureAbilities.ValuesOf, since label and value are
        // paired by index.
        Label[] labels = [abilLevelDps, abilAddOre, abilAddOrePrice, abilBonusRp, abilAddStart];
        foreach (var (index, label) in labels.Index())
        {
            // A missing value counts as 0, so 3, none and 2 give 5. A sum of 0 is still written,
            // but in the muted colour.
            var sum = creatures.Sum(creature => CreatureAbilities.ValuesOf(creature)[index] ?? 0);
            (label.Text, label.Colour) = (sum.ToString(), sum > 0 ? Theme.GoodText : Theme.MutedOnLight);
        }
    }

    public void Celebrate()
    {
        var total = staff.abilValue.Owner;
        // The total jumps to 1.6 times its size and returns to 1 within half a second; OutBack
        // overshoots slightly before it settles.
        Tween
            .To(total, 1.6f, 1, kCelebrationSeconds, scale => total.Scale = new Vector2(scale))
            .Eased(Ease.OutBack)
            .Unscaled();
        AudioManager.PlaySound("sfx_levelup");
    }

    public void OnClickPanelSwap(bool showsFriends) =>
        StaffPieces.Swap(swapAnimator, creatureTab, friendTab, showsFriends);

    public void OnClickYes() => SendClick(EventID.UI_CLICK_YES);

    public void OnClickSelectedSlot(int index) =>
        SendClick(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK, new EventArg { ["Index"] = index });

    public void OnClickSeletedFriendSlot() => SendClick(EventID.UI_ASSIGN_FRIEND_SLOT);
}
