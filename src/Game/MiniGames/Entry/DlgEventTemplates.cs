/*
 * Builds the entry dialogs of the four mini-games from one layout. Each template method only picks
 * a dialog class and a poster; Entry lays out the window from the headline, the scores, the team
 * and the two start buttons. While the pieces are built, their labels, buttons and toggles are
 * bound into the DlgEventBaseView through out parameters, so a widget left out here leaves its
 * view field null. Taps go to the view's OnClick methods, except for closing, which calls the
 * dialog directly.
 */
namespace Velquin.Game;

static class DlgEventTemplates
{
    /// <summary>
    /// Using nameof keeps the template's name equal to the dialog's class name when the class is
    /// renamed.
    /// </summary>
    [Template(nameof(DlgEventPower))]
    static SceneObject Power() => Entry<DlgEventPower>(MiniGamePictures.CombatPoster());

    [Template(nameof(DlgEventLabor))]
    static SceneObject Labor() => Entry<DlgEventLabor>(MiniGamePictures.LaborPoster());

    [Template(nameof(DlgEventTech))]
    static SceneObject Tech() => Entry<DlgEventTech>(MiniGamePictures.TechPoster());

    [Template(nameof(DlgEventVital))]
    static SceneObject Vital() => Entry<DlgEventVital>(MiniGamePictures.VitalPoster());

    /// <summary>
    /// The name, the pitch and the stat icon all follow from the dialog's own GameType, so a caller
    /// can't pair a dialog with another game's texts; only the poster is chosen by hand and has to
    /// match.
    /// </summary>
    static SceneObject Entry<TDialog>(Piece poster)
        where TDialog : DlgEventBase, new() =>
        Kit.Dialog<TDialog, DlgEventBaseView>(
            (dialog, view) =>
                Kit.Window(
                        Kit.Ribbon(dialog.GameType.TextKey("NAME")),
                        dialog.Close,
                        Headline(dialog.GameType, poster, view),
                        Row(
                                Standing("UI_EVENT_TODAY", out view.myScore, out view.myScoreStanding),
                                Standing("UI_EVENT_BEST", out view.myBest, out view.myBestStanding),
                                Kit.IconButton(
                                        "Ranking",
                                        "icon_trophy",
                                        Tone.Info,
                                        view.OnClickOpenRanking,
                                        92,
                                        "UI_EVENT_RANKING"
                                    )
                                    .Bind(out view.buttonRanking)
                            )
                            .Gap(8),
                        Team(dialog.GameType.Stat, view),
                        Row(
                            Kit.PriceButton(
                                    "StartRp",
                                    "UI_EVENT_PLAY",
                                    "icon_exploration",
                                    Tone.Go,
                                    view.OnClickStartByRP,
                                    out view.costRP
                                )
                                .Grow()
                                .Bind(out view.buttonRp),
                            Kit.PriceButton(
                                    "StartCookie",
                                    "UI_EVENT_PLAY",
                                    "icon_cookie",
                                    Tone.Premium,
                                    view.OnClickStartByCookie,
                                    out view.costCookie
                                )
                                .Grow()
                                .Bind(out view.buttonCookie)
                        )
                    )
                    .Gap(14)
        );

    /// <summary>
    /// The poster is moved 140 to the left because the pitch and the guide button take a column 250
    /// wide at the right edge.
    /// </summary>
    static Piece Headline(MiniGameType game, Piece poster, DlgEventBaseView view)
    {
        // One tracker has two users: it sits on the caption and is also handed to the availability
        // timer. Both need this same instance, or the timer would drive a tracker that no label
        // belongs to.
        var timeLeft = new UITimeTracker { initialTimeText = "" };
        return MiniGamePictures
            .Canvas(game, 210, poster.At(-140, 0))
            .Add(
                Column(
                        Kit.Body(game.TextKey("PITCH")).FontSize(22).Outlined(),
                        Kit.Button("Guide", Tone.Quiet, view.OnClickOpenGuide, Kit.Caption("UI_EVENT_GUIDE", 22))
                    )
                    .Width(250)
                    .Dock(Anchor.Right, -20),
                Kit.Caption(null, Theme.kSmallSize)
                    .With(timeLeft)
                    .With(new MiniGameAvailableTimer { gameType = game, timeTracker = timeLeft })
                    .Dock(Anchor.TopLeft, 16, -8)
            );
    }

    /// <summary>
    /// Builds one score box. Growing lets the two boxes share the row's width beside the ranking
    /// button, and the labels come back through out for the caller to store in the view.
    /// </summary>
    static Piece Standing(string key, out Label score, out Label rank) =>
        Kit.Well(
                Kit.Note(key).FontSize(Theme.kTinySize).Lines(1).Left(),
                Row(
                        Kit.Heading().Left().Grow().Bind(out score),
                        Kit.Amount("icon_crown", Theme.kSmallSize).Bind(out rank)
                    )
                    .Gap(4)
            )
            .Gap(2)
            .Grow();

    /// <summary>
    /// Shows the stats as a sum, avatar + creatures = total, but adds nothing up: the three labels
    /// are only bound here, and whoever fills them has to keep the sum true. Select is lazy, so a
    /// slot's widgets are bound when Cells walks the sequence.
    /// </summary>
    static Piece Team(StatKind stat, DlgEventBaseView view) =>
        Kit.DarkCard(
                Kit.Note("UI_EVENT_TEAM").FontSize(Theme.kTinySize),
                Cells(4, view.creature.Select((slot, index) => Helper(view, slot, index))).Gap(8),
                Row(
                        Term("UI_EVENT_AVATAR", "icon_shirt", out view.avatarStat),
                        Kit.Heading().Literal("+"),
                        Term("UI_EVENT_CREATURES", "icon_creature", out view.creatureStat),
                        Kit.Heading().Literal("="),
                        Term("UI_MINIGAME_RESULT_TOTAL", StatIcon.Of(stat), out view.totalStat)
                    )
                    .Gap(0)
            )
            .Gap(10);

    static Piece Term(string key, string icon, out Label value) =>
        Column(Kit.Note(key).FontSize(Theme.kTinySize).Lines(1), Kit.Amount(icon, Theme.kHeadingSize).Bind(out value))
            .Gap(0)
            .Grow();

    /// <summary>
    /// Builds both faces of a helper's place, one for an empty slot and one with portrait, race and
    /// stat, and binds the widgets of the second into the slot.
    /// </summary>
    static Piece Helper(DlgEventBaseView view, DlgEventBaseView.InputCreatureView slot, int index)
    {
        var empty = Kit.Plate(Theme.Dusk, 18).Add(Kit.Icon("icon_creature", 60).Tint(Theme.Deep.WithAlpha(0.6f)));
        var filled = Kit.Plate(Theme.PaleCyan, 18)
            .Add(
                Kit.Icon(null, 98).With(new CreaturePortrait(), out slot.thumb),
                Kit.Icon(null, 32).Dock(Anchor.TopLeft, 2, -2).Bind(out slot.raceIcon),
                Kit.Caption(null, 22).Dock(Anchor.BottomRight, -8, 2).Bind(out slot.statValue)
            );
        // The faces lie on top of each other and the toggle swaps them: on shows the empty one,
        // off the filled one. Changing over the two lists would turn round the meaning of
        // inputToggle.
        var place = Layers(empty, filled)
            .Height(104)
            .With(new ToggleSelector { actives = [empty], inactives = [filled] }, out slot.inputToggle);
        // The index becomes the place's name, and OnClickCreatureSlot parses it back from the
        // place it is handed, so the name has to stay a bare number.
        return place.Tappable($"{index}", () => view.OnClickCreatureSlot(place));
    }
}
