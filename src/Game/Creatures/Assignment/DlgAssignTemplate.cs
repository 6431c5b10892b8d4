/*
 * Builds the staffing dialog and the friend's card that it lists. Both dialog types get the same
 * Window, as they differ only in behaviour and share one view class. Window stacks the ability,
 * the tabs, the two panels and the button, and binds each piece to its view field, so the dialog
 * can fill them when its data arrives. Names, icons and sums are therefore empty here.
 */
namespace Velquin.Game;

static class DlgAssignTemplate
{
    /// <summary>
    /// Both panels share this height, so the window keeps its size when the tabs change.
    /// </summary>
    const float kPanelHeight = 590;

    [Template(nameof(DlgAssignTech))]
    public static SceneObject BuildTech() => Kit.Dialog<DlgAssignTech, DlgAssignBaseView>(Window);

    [Template(nameof(DlgAssignVital))]
    public static SceneObject BuildVital() => Kit.Dialog<DlgAssignVital, DlgAssignBaseView>(Window);

    [Template(nameof(UCAssignFriendSlot))]
    public static SceneObject BuildFriendCard() =>
        Kit.Item<UCAssignFriendSlot, UCAssignFriendSlotView>(
            (_, view) => CrewPieces.FriendCard(view, view.OnClickFriendPlace)
        );

    static Piece Window(DlgAssignBase dialog, DlgAssignBaseView view)
    {
        // The names must be those under which the two card templates are registered; the dialog
        // makes its rows from them.
        view.creatureItem = Template.Get(nameof(UCTavernCreatureSlot));
        view.friendItem = Template.Get(nameof(UCAssignFriendSlot));
        // Made before the window because Friends needs the stack as an argument, and the same
        // stack then receives both panels.
        var panels = StaffPieces.Panels(out view.swapAnimator).Height(kPanelHeight);
        return Kit.Window(
                Kit.Ribbon().Bind(out view.buildingName),
                dialog.Close,
                Ability(view),
                Kit.Tabs(
                        Kit.Tab("Creatures", "UI_ASSIGN_TAB_CREATURES").Bind(out view.tabCreature),
                        Kit.Tab("Supervisor", "UI_ASSIGN_TAB_SUPERVISOR", tab => dialog.OnClickTab(tab.Value))
                            .Bind(out view.tabSupervisor)
                    )
                    .Height(72),
                panels.Add(Creatures(view).Bind(out view.creatureTab), Friends(view, panels).Bind(out view.friendTab)),
                Kit.Button("Confirm", "UI_ASSIGN_CONFIRM", Tone.Go, view.OnClickYes).Bind(out view.assignButton)
            )
            .Gap(Theme.kGap);
    }

    /// <summary>
    /// The dialog sets the stat's icon and title from its subclass; the ability's own pieces belong
    /// to the staff view.
    /// </summary>
    static Piece Ability(DlgAssignBaseView view) =>
        Kit.Well(
            Row(
                Kit.Icon(null, 72).Bind(out view.staff.abilIcon),
                Column(Kit.Line().Left().Bind(out view.staff.abilName), StaffPieces.Totals(view.staff, 36))
                    .Gap(0)
                    .Grow(),
                Column(
                        Kit.Icon(null, 40).Bind(out view.statIcon),
                        Kit.Note().FontSize(Theme.kTinySize).Lines(1).Bind(out view.statTitle)
                    )
                    .Gap(0)
                    .Width(170)
            )
        );

    /// <summary>
    /// Here each slot takes clicks and reports its index, unlike in the area rows. The five sums
    /// stand in the order in which UpdateSelectionStatValue lists their labels; each out argument
    /// ties an ability's icon to its label, so a swapped pair would show a number beside the wrong
    /// icon.
    /// </summary>
    static Piece Creatures(DlgAssignBaseView view) =>
        Column(
                StaffPieces.Slots(view.staff, view.OnClickSelectedSlot),
                Kit.Well(
                        Row(
                                Sum<AbilityKindAddLevelPower>(out view.abilLevelDps),
                                Sum<AbilityKindAddOreRate>(out view.abilAddOre),
                                Sum<AbilityKindAddSellPrice>(out view.abilAddOrePrice),
                                Sum<AbilityKindAddExplorationBonusRate>(out view.abilBonusRp),
                                Sum<AbilityKindAddStartLevel>(out view.abilAddStart)
                            )
                            .Justify(Align.Stretch)
                    )
                    .Pad(20, 6),
                Kit.Note().Lines(1).Bind(out view.hint),
                CrewPieces.CardList(out view.listGrid, "UI_CREW_NO_CREATURES").Bind(out view.listScroll).Grow()
            )
            .Gap(8)
            .Pad(0, 10, 0, 0);

    /// <summary>
    /// A tap on the supervisor's place takes back the pick; choosing is done in the list below. The
    /// clock argument is the stack of panels and is only handed on to the supervisor's piece.
    /// </summary>
    static Piece Friends(DlgAssignBaseView view, Piece clock) =>
        Column(
                StaffPieces
                    .Supervisor(view.staff.supervisor, clock, "UI_ASSIGN_PICK_FRIEND")
                    .Tappable("FriendSlot", view.OnClickSeletedFriendSlot),
                Kit.Note("UI_ASSIGN_FRIEND_NOTE").Lines(1),
                CrewPieces.CardList(out view.friendGrid, "UI_CREW_NO_FRIENDS").Bind(out view.friendScroll).Grow()
            )
            .Gap(8)
            .Pad(0, 10, 0, 0);

    /// <summary>
    /// Creates the ability only to ask for its icon and whether it is a percentage. The unit has a
    /// label of its own, so the view can overwrite the sum with a bare number: a percentage of 12
    /// is "12" followed by "%", and other kinds get an empty unit.
    /// </summary>
    static Piece Sum<TKind>(out Label sum)
        where TKind : AbilityKind, new()
    {
        var ability = new TKind();
        var unit = CrewPieces.Tiny().Literal(ability is PercentBasedAbilityKind ? "%" : "").Tint(Theme.MutedOnLight);
        return Row(Kit.Amount(ability.GetIconName(), 22).Tint(Theme.GoodText).Bind(out sum), unit).Gap(1);
    }
}
