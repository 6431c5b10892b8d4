/*
 * Builds the window for choosing a harder universe: a level between two arrows, four hardships,
 * the reward and a select button. The labels and toggles are bound to DlgMultiverseView, and
 * clicks go to its handlers. Arrow and Hardship build the repeated pieces. The texts shown at
 * first come from the keys given here.
 */
namespace Velquin.Game;

static class DlgMultiverseTemplate
{
    /// <summary>
    /// The method is private, so it is reached through its attribute and not by a direct call.
    /// </summary>
    [Template(nameof(DlgMultiverse))]
    static SceneObject Build() =>
        Kit.Dialog<DlgMultiverse, DlgMultiverseView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_MULTIVERSE_TITLE"),
                    dialog.Close,
                    Kit.DarkCard(
                        Row(
                            Arrow("Previous", "icon_arrow_left", view.OnClickPrev, view, out view.togglePrev),
                            Column(
                                    Kit.Icon("icon_galaxy", 150).Spinning(24),
                                    Kit.Heading("UI_MULTIVERSE_LEVEL").Bind(out view.mvLevel)
                                )
                                .Grow(),
                            Arrow("Next", "icon_arrow_right", view.OnClickNext, view, out view.toggleNext)
                        )
                    ),
                    Kit.Well(
                        Hardship("icon_miner", "UI_MULTIVERSE_MINERS", out view.mvDiffText_1),
                        Hardship("icon_rocket", "UI_MULTIVERSE_SHIPS", out view.mvDiffText_2),
                        Hardship("icon_clock", "UI_MULTIVERSE_ASSEMBLY", out view.mvDiffText_3),
                        Hardship("icon_flag", "UI_MULTIVERSE_GOALS", out view.mvDiffText_4)
                    ),
                    Row(
                        Kit.Slot("icon_exploration", 72, Theme.PaleGold).Bind(out view.mvRewardIcon),
                        Kit.Line("UI_MULTIVERSE_REWARD").Left().Grow().Bind(out view.mvRewardText),
                        Kit.Heading().Literal("x2").Tint(Theme.GoodText).Bind(out view.mvRewardAmount)
                    ),
                    Kit.Button("Select", "UI_GALAXY_GO", Tone.Go, view.OnClickSelect)
                )
        );

    /// <summary>
    /// Stacks an arrow and a padlock in the same place, with a toggle that shows one of them. On
    /// shows the arrow, so a step to the next or previous level can be barred without moving the
    /// layout.
    /// </summary>
    static Piece Arrow(string name, string icon, Action onClick, DlgMultiverseView view, out ToggleSelector toggle)
    {
        var arrow = Kit.IconButton(name, icon, Tone.Info, onClick);
        // The name is derived from the arrow's, as in "PreviousLocked", to keep the two apart.
        // Both padlocks use the same handler, so its event does not tell which side was tapped.
        var padlock = Kit.IconButton($"{name}Locked", "icon_lock", Tone.Quiet, view.OnClickLock);
        return Layers(arrow, padlock).With(new ToggleSelector { actives = [arrow], inactives = [padlock] }, out toggle);
    }

    /// <summary>
    /// Makes one line of the list, an icon with a text that takes the remaining width. The label is
    /// handed out so that the text can be replaced for another level.
    /// </summary>
    static Piece Hardship(string icon, string key, out Label text) =>
        Row(Kit.Icon(icon, 40), Kit.Line(key).Left().Grow().Bind(out text));
}
