/*
 * Builds the login bonus window: a title, a description, a grid for the day cells, and two figures
 * for the days collected and the time to the next gift. The grid starts empty. DlgLoginBonus fills
 * it from the template stored here and updates both figures through the view.
 */
namespace Velquin.Game;

static class DlgLoginBonusTemplate
{
    [Template(nameof(DlgLoginBonus))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgLoginBonus, DlgLoginBonusView>(
            (dialog, view) =>
            {
                // Needed before CreateCells runs, which passes it to AddRow for each day.
                view.item = Template.Get(nameof(UCLoginBonusItem));
                return Kit.Window(
                    Kit.Ribbon("UI_LOGIN_BONUS_TITLE"),
                    dialog.Close,
                    Row(Kit.Icon("icon_gift", 84).Bobbing(4), Kit.Body("UI_LOGIN_BONUS_DESC").Left().Grow())
                        .Gap(16)
                        .Pad(8, 0),
                    Cells(5).Gap(8).Bind(out view.grid),
                    Row(
                        Figure(
                            "icon_calendar",
                            "UI_LOGIN_BONUS_COUNT",
                            Kit.Heading().Literal("-").Bind(out view.count)
                        ),
                        Figure(
                            "icon_clock",
                            "UI_LOGIN_BONUS_NEXT",
                            Kit.Heading().With(new UITimeTracker(), out view.timeTracker)
                        )
                    )
                );
            }
        );

    /// <summary>
    /// Places an icon beside a caption with the value under it. The caller has already bound the
    /// value's label to the view.
    /// </summary>
    static Piece Figure(string icon, string key, Piece<Label> value) =>
        Kit.Well(Row(Kit.Icon(icon, 52), Column(Kit.Note(key).Lines(1).Left(), value.Left()).Gap(0).Grow())).Width(266);
}
