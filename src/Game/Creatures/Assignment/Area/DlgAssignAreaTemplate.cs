/*
 * Builds the widget trees for the area dialog and its rows, and binds the pieces to the fields of
 * their views. Each Build method is registered under the name of the class it serves, and the
 * dialog's view gets its row template by that same name. The two kinds of row differ only in their
 * staff panel; BuildingRow makes the rest. Texts and icons that depend on a building stay empty
 * here and are filled in when a row gets its data.
 */
namespace Velquin.Game;

static class DlgAssignAreaTemplate
{
    /// <summary>
    /// Upper limit given to the list as MaxLength.
    /// </summary>
    const float kLongestList = 700;
    const float kToolSize = 80;

    [Template(nameof(DlgAssignArea))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgAssignArea, DlgAssignAreaView>(
            (dialog, view) =>
            {
                // Must be the name under which BuildRow is registered, as the dialog makes its
                // rows from this template.
                view.listItem = Template.Get(nameof(UCAssignAreaItem));
                return Kit.Window(
                        Kit.Ribbon("UI_ASSIGN_AREA_TITLE"),
                        dialog.Close,
                        Kit.Tabs(
                                Kit.Tab("Creatures", "UI_ASSIGN_TAB_CREATURES")
                                    .WhenChosen(dialog.OnClickCreatrueTab)
                                    .Bind(out view.tabCreature),
                                Kit.Tab("Supervisor", "UI_ASSIGN_TAB_SUPERVISOR")
                                    .WhenChosen(dialog.OnClickAvatarTab)
                                    .Bind(out view.tabSupervisor)
                            )
                            .Height(72),
                        Kit.List(out view.grid).Set(list => list.MaxLength = kLongestList).Bind(out view.scroll),
                        Kit.Note("UI_ASSIGN_AREA_NOTE").Lines(1),
                        Kit.Button("Apply", "UI_ASSIGN_APPLY", Tone.Go, view.OnClickApplyAll).Bind(out view.applyButton)
                    )
                    .Gap(Theme.kGap);
            }
        );

    [Template(nameof(UCAssignAreaItem))]
    public static SceneObject BuildRow() =>
        Kit.Item<UCAssignAreaItem, UCAssignAreaItemView>(
            (_, view) =>
            {
                // The stack is made before its contents because the supervisor's piece takes it as
                // an argument. It also carries the tap: the slots get no click handler here, so a
                // tap anywhere on the staff sends one event without an index and opens the
                // building's own dialog.
                var panels = StaffPieces.Panels(out view.swapAnimator);
                panels.Add(
                    StaffPieces.Slots(view.staff).Bind(out view.creaturePanel),
                    StaffPieces
                        .Supervisor(view.staff.supervisor, panels, "UI_ASSIGN_NO_SUPERVISOR")
                        .Bind(out view.friendPanel)
                );
                return BuildingRow(view, panels.Tappable("Edit", view.OnClickSelectedSlot));
            }
        );

    [Template(nameof(UCAssignSupervisorItem))]
    public static SceneObject BuildSupervisorRow() =>
        Kit.Item<UCAssignSupervisorItem, UCAssignSupervisorItemView>(
            (_, view) =>
            {
                // There is a single panel, so no animator is needed, and a tap reports index 0.
                var panel = Layers();
                panel.Add(StaffPieces.Supervisor(view.staff.supervisor, panel, "UI_ASSIGN_NO_SUPERVISOR"));
                return BuildingRow(view, panel.Tappable("1", () => view.OnClickSelectedSlot(0)));
            }
        );

    /// <summary>
    /// Takes the base view so that both rows can share it. The caller builds the staff piece, which
    /// goes below the line with icon, totals and buttons. The button called Clear sends the
    /// "replace" event, which in the area dialog only empties the visible panel and puts nobody in;
    /// AutoPlace is the one that fills it.
    /// </summary>
    static Piece BuildingRow(BuildingRowView view, Piece staff) =>
        Kit.Card(
                Row(
                        Kit.Slot(null, 92, Theme.PaleGreen)
                            .Bind(out view.bldgIcon)
                            .Add(CrewPieces.Tag(Tone.Premium).Pin(Anchor.Bottom, y: 6).Bind(out view.bldgLevel)),
                        Column(
                                Kit.Line().Left().Bind(out view.bldgName),
                                Kit.Amount(null, Theme.kTinySize)
                                    .Tint(Theme.MutedOnLight)
                                    .Bind(out view.staff.abilName)
                                    .BindPart(out view.staff.abilIcon)
                                    .Justify(Align.Start),
                                StaffPieces.Totals(view.staff, Theme.kHeadingSize)
                            )
                            .Gap(0)
                            .Grow(),
                        Kit.IconButton(
                            "Clear",
                            "icon_trash",
                            Tone.Quiet,
                            view.OnClickReplace,
                            kToolSize,
                            "UI_ASSIGN_CLEAR"
                        ),
                        Kit.IconButton(
                            "AutoPlace",
                            "icon_star",
                            Tone.Info,
                            view.OnClickAutoPlace,
                            kToolSize,
                            "UI_CREW_AUTO"
                        )
                    )
                    .Gap(10),
                staff
            )
            .Tint(Colour.White)
            .Gap(26)
            .Pad(12, 14);
}
