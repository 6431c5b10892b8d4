/*
 * Builds the guide dialogs, one per mini-game. Each template method stages two pictures out of the
 * same pieces that the games use, with a hand that shows where to tap and a mark for right or
 * wrong, and Guide puts them into a window above their sentences. The pictures are laid out with
 * fixed offsets, so the hand's points have to follow when a key or block moves. Moving parts are
 * timed in multiples of kTapSeconds to agree with the hand.
 */
using static Velquin.Game.MiniGamePictures;

namespace Velquin.Game;

/// <summary>Each guide is two pictures, staged with the game's own pieces, and a sentence under each.</summary>
static class DlgEventGuideTemplates
{
    const float kPictureHeight = 250;
    /// <summary>
    /// The pads to tap, in order. Tune and the hand both read this, so the notes and the taps can't
    /// drift apart. Tune's loop gives each note an equal share: halfway through, the index is
    /// (int)1.5 = 1 and pad 3 is swollen.
    /// </summary>
    static readonly int[] s_tune = [1, 3, 2];

    /// <summary>
    /// Both ships show Rock and differ in the order given: beating it takes Paper, letting it win
    /// takes Scissor. The answers are set by hand and have to fit the text keys.
    /// </summary>
    [Template(nameof(DlgEventPowerGuide))]
    static SceneObject Power() =>
        Guide<DlgEventPowerGuide>(
            MiniGameType.Combat,
            Duel("combat_raider", Theme.Red, RPSGame.Paper, "UI_MINIGAME_PLAY_BEAT_IT"),
            Duel("combat_medic", Theme.Green, RPSGame.Scissor, "UI_MINIGAME_PLAY_LET_IT_WIN")
        );

    /// <summary>
    /// Side and position are set separately and have to agree: the woodcutter with side -1 stands
    /// at -88, left of the tree at 0, and the one with side 1 at 70, right of the tree at -30.
    /// </summary>
    [Template(nameof(DlgEventLaborGuide))]
    static SceneObject Labor() =>
        Guide<DlgEventLaborGuide>(
            MiniGameType.Labor,
            Node(
                "Chop",
                Meadow(),
                Tree(branchAt: 0).At(0, -98),
                Woodcutter("tree", side: -1).At(-88, -100),
                ChopKey(side: -1),
                ChopKey(side: 1),
                Hand(new Vector2(-212, -66)),
                Verdict(isRight: true)
            ),
            Node(
                "Branch",
                Meadow(),
                Tree(branchAt: 1).At(-30, -98),
                Woodcutter("groggy", side: 1).At(70, -100),
                Verdict(isRight: false)
            )
        );

    [Template(nameof(DlgEventTechGuide))]
    static SceneObject Tech()
    {
        int[] numbers = [5, 1, 8, 3, 2, 7, 4, 6];
        // Lays the numbers out in two rows of four, 100 apart. The 3 has index 3 and lands at
        // (135, 54); the 2 has index 4, which starts the second row at (-165, -46).
        Vector2 PlaceOf(int number) =>
            new(-165 + numbers.IndexOf(number) % 4 * 100, 54 - numbers.IndexOf(number) / 4 * 100);

        // The hand visits the blocks by number, not by place, so it starts at the 1 in the second
        // column. In the second picture the 4 is called for but the hand taps the 7, hence the
        // cross and the draining clock.
        return Guide<DlgEventTechGuide>(
            MiniGameType.Tech,
            Node(
                "Order",
                [
                    .. numbers.Select(number => Block(number, 94).At(PlaceOf(number).X, PlaceOf(number).Y)),
                    Hand([.. numbers.Order().Select(PlaceOf)]),
                    Verdict(isRight: true),
                ]
            ),
            Node(
                "Slip",
                Kit.DarkCard(Kit.Small("UI_MINIGAME_PLAY_NEXT").Tint(Theme.Cyan), Kit.Title().FontSize(64).Literal("4"))
                    .Gap(0)
                    .Width(150)
                    .At(-165, 34),
                Block(4, 94).At(-10, 34),
                Block(7, 94).At(95, 34),
                Row(Kit.Icon("icon_clock", 52), Kit.Bar(Tone.Stop).Width(380).With(Draining())).At(0, -82),
                Hand(new Vector2(95, 34)),
                Verdict(isRight: false)
            )
        );
    }

    [Template(nameof(DlgEventVitalGuide))]
    static SceneObject Vital()
    {
        // Centres four pads around 0: pad 1 is at -174 and pad 4 at 174. For the tune 1, 3, 2 the
        // hand goes to -174, 58 and -58.
        static Vector2 PlaceOf(int pad) => new(-174 + (pad - 1) * 116, -44);

        return Guide<DlgEventVitalGuide>(
            MiniGameType.Vital,
            Node("Watch", Singer().At(-150, -96), Tune(100).At(104, 0)),
            Node(
                "Repeat",
                [
                    Tune(60).At(0, 72),
                    .. Enumerable
                        .Range(1, 4)
                        .Select(pad => Kit.Icon($"vital_pad_{pad}", 112).At(PlaceOf(pad).X, PlaceOf(pad).Y)),
                    Hand([.. s_tune.Select(PlaceOf)]),
                    Verdict(isRight: true),
                ]
            )
        );
    }

    /// <summary>
    /// The guide class and the game are given separately and nothing checks that they belong
    /// together; the game decides the title and both sentences.
    /// </summary>
    static SceneObject Guide<TGuide>(MiniGameType game, Piece first, Piece second)
        where TGuide : DlgEventGuide<TGuide>, new() =>
        Kit.Dialog<TGuide, DlgEventGuideView>(
            (dialog, _) =>
                Kit.Window(
                        Kit.Ribbon(game.TextKey("NAME")),
                        dialog.Close,
                        Canvas(game, kPictureHeight, first.At(0, 0)),
                        Kit.Body(game.TextKey("GUIDE_1")).FontSize(22),
                        Canvas(game, kPictureHeight, second.At(0, 0)),
                        Kit.Body(game.TextKey("GUIDE_2")).FontSize(22),
                        Kit.Button("CloseGuide", "UI_EVENT_GOT_IT", Tone.Go, dialog.Close)
                    )
                    .Gap(14)
        );

    /// <summary>A ship that shows a rock, and the answer to it.</summary>
    static Piece Duel(string ship, Colour side, RPSGame answer, string orderKey) =>
        Node(
            "Duel",
            Kit.Image(ship).Size(210, 140).At(-140, 48).Bobbing(4),
            Kit.Disc(side, 108, Kit.Disc(Theme.Cream, 92, Kit.Icon(MiniGameCombat.PictureOf(RPSGame.Rock), 76)))
                .At(-140, -60),
            Kit.Icon("icon_arrow_right", 64).At(-6, -36),
            Kit.Caption(orderKey, 32).Tint(side).Width(250).At(130, 80),
            Kit.Raised(
                    answer == RPSGame.Paper ? Tone.Info : Tone.Collect,
                    26,
                    Kit.Icon(MiniGameCombat.PictureOf(answer), 100)
                )
                .Size(140, 136)
                .At(130, -30),
            Hand(new Vector2(160, -44))
        );

    static Piece Meadow() => Kit.Plate(Theme.Green, 18).Size(536, 40).At(0, -101);

    /// <summary>
    /// The sign of side picks both the arrow and the place, so -1 gives the left key at (-212,
    /// -66), the very point where the labor picture puts its hand.
    /// </summary>
    static Piece ChopKey(int side) =>
        Kit.Raised(Tone.Collect, 20, Kit.Icon(side < 0 ? "icon_arrow_left" : "icon_arrow_right", 48))
            .Size(92, 76)
            .At(side * 212, -66);

    /// <summary>The notes swell one after the other, in step with the hand.</summary>
    static Piece Tune(float size) =>
        Row(
                s_tune.Select(
                    (pad, index) =>
                        Kit.Icon($"vital_pad_{pad}", size)
                            .Add(
                                Kit.Caption(null, size * 0.2f + 10).Literal($"{index + 1}").Pin(Anchor.TopLeft, 10, -10)
                            )
                            .With(
                                TweenPlayer.Loop(kTapSeconds * s_tune.Length, (note, t) =>
                                    note.Scale = new Vector2((int)(t * s_tune.Length) == index ? 1.1f : 0.88f)
                                )
                            )
                )
            )
            .Gap(6);

    /// <summary>
    /// Steps down rather than sliding: the cast cuts t * 4 to whole numbers, so the bar shows 0.9,
    /// 0.7, 0.5 and 0.3 for one tap's time each, then starts over. It has to sit on an object with
    /// a ProgressBar.
    /// </summary>
    static TweenPlayer Draining() =>
        TweenPlayer.Loop(kTapSeconds * 4, (bar, t) =>
            bar.GetComponent<ProgressBar>()!.Value = 0.9f - 0.2f * (int)(t * 4)
        );

    /// <summary>
    /// Sits at the same upper right spot in each picture, so the other pieces have to leave that
    /// corner free.
    /// </summary>
    static Piece Verdict(bool isRight) =>
        Kit.Disc(isRight ? Theme.Green : Theme.Red, 60, Kit.Icon(isRight ? "icon_check" : "icon_close", 40))
            .At(230, 84);
}
