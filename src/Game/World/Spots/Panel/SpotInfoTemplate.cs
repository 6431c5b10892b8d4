/*
 * Builds the panel that slides up from the bottom of the screen with a spot's miner, ore and trade
 * buttons. Build assembles the sheet, parks it out of sight and gives it to Animate, which defines
 * the enter, switch and exit states. While Sheet and its helpers build, they bind labels, bars and
 * buttons into SpotInfoView, where the controller later writes. The animator reports back twice:
 * an event once a switch has hidden the sheet, and the end of the exit state, and on these the
 * controller drops its spot.
 */
namespace Velquin.Game;

static class SpotInfoTemplate
{
    /// <summary>How far the sheet reaches below the screen, to hide its lower corners and its overshoot.</summary>
    const float kHem = 40;
    /// <summary>
    /// Offset of the sheet when closed. SlideTo also measures visibility against it.
    /// </summary>
    const float kHiddenY = -400;

    [Template("SpotInfo")]
    public static SceneObject Build() =>
        Kit.Layer<SpotInfoController, SpotInfoView>(SortingLayers.kInGameOverlay, (_, view) =>
        {
            var sheet = Sheet(view).Hidden();
            // Has to be set before the first slide, which takes its start from the present offset
            // and so rises from -400.
            sheet.Root.Offset = new Vector2(0, kHiddenY);
            Animate(view.animator, sheet);
            return sheet;
        });

    /// <summary>
    /// The bottom padding is 54, of which 40 lie below the screen edge, leaving 14 in view under
    /// the buttons.
    /// </summary>
    static Piece Sheet(SpotInfoView view) =>
        Kit.Card(Row(Portrait(view), Details(view).Grow()).Gap(14).AlignItems(Align.End), Buttons(view))
            .Named("SpotPanel")
            .Width(Screen.kWidth - 12)
            .Pad(18, 18, 18, kHem + 14)
            .Set(card => card.Radius = 30)
            .Dock(Anchor.Bottom, y: -kHem)
            .Solid()
            .Add(
                Kit.Pill(null, Tone.Premium).Pin(Anchor.TopLeft, 104).Bind(out view.spotNum),
                Kit.IconButton("ClosePanel", "icon_close", Tone.Stop, view.OnClickClose, 52)
                    .Pin(Anchor.TopRight, -42, 10)
            );

    /// <summary>
    /// The loader starts without a figure; the controller loads the miner into it and unloads it
    /// again through view.SpineRuntime.
    /// </summary>
    static Piece Portrait(SpotInfoView view)
    {
        var figure = Node("Miner").With(new SpineRuntimeLoader { scale = 0.85f }, out view.SpineRuntime).At(12, 0);
        return Kit.Stand(164, 150, Theme.PaleCyan, figure)
            .Set(tile => (tile.OutlineWidth, tile.OutlineColour) = (Theme.kOutline, Theme.Ink));
    }

    static Piece Details(SpotInfoView view) =>
        Column(
                Row(
                        Kit.Heading().Left().Bind(out view.minerName),
                        Kit.Small().Tint(Theme.GoodText).Bind(out view.minerLevel),
                        Kit.Small().Bind(out view.dps)
                    )
                    .Justify(Align.Start)
                    .Pad(0, 0, 36, 0),
                Kit.Note().FontSize(Theme.kTinySize).Left().Bind(out view.ability),
                Kit.Bar(Tone.Info, 32)
                    .Bind(out view.capacitySlider)
                    .Add(
                        Row(
                                Kit.BarText().Bind(out view.curCapacity),
                                Kit.BarText().Literal("/"),
                                Kit.BarText().Bind(out view.maxCapacity)
                            )
                            .Gap(5)
                            .Pin(Anchor.Center)
                    ),
                Cells(3, OreCell(view.oreCount_1), OreCell(view.oreCount_2), OreCell(view.oreCount_3)).Gap(8)
            )
            .Gap(6);

    /// <summary>
    /// The view creates the cell object itself, so it can be passed in before its three fields are
    /// bound here.
    /// </summary>
    static Piece OreCell(SpotInfoView.OreCountView ore) =>
        Kit.Well(Row(Kit.Icon(null, 38).Bind(out ore.oreIcon), Kit.Line().Right().Grow().Bind(out ore.oreCount)).Gap(4))
            .Pad(8, 3, 12, 3)
            .Bind(out ore.cell);

    /// <summary>Their sounds are those of the level bought and the ore sold, played by the controller.</summary>
    static Piece Buttons(SpotInfoView view) =>
        Cells(
            2,
            Kit.PriceButton(
                    "LevelUp",
                    "UI_TEXT_LEVEL_UP",
                    "icon_gold",
                    Tone.Go,
                    view.OnClickMinerLevelUp,
                    out view.levelUpCostLabel
                )
                .Sounding(null)
                .Wide()
                .Bind(out view.buttonLevelUp)
                .BindPart(out view.levelUpTextLabel)
                .Add(Kit.TapHint(() => view.buttonLevelUp.IsEnabled && HasNeverLevelled()).At(84, 34)),
            Kit.PriceButton(
                    "Sell",
                    "UI_SPOT_SELL",
                    "icon_gold",
                    Tone.Collect,
                    view.OnClickSpotOreSell,
                    out view.sellValue
                )
                .Sounding(null)
                .Wide()
                .Bind(out view.buttonSell)
                .Add(
                    Kit.TapHint(() => !view.buttonLevelUp.IsEnabled && view.capacitySlider.Value > 0 && HasNeverSold())
                        .At(84, 34)
                )
        );

    /// <summary>
    /// Looks for the key, not its value. The hint also needs an enabled button, so it waits until
    /// the player can pay.
    /// </summary>
    static bool HasNeverLevelled() =>
        !App.Player.ClientStatistics.ContainsKey(nameof(SingleStatisticsKey.MAX_MINER_LEVEL));

    /// <summary>
    /// OnSellClick adds to this statistic. The sell hint needs the level button disabled and the
    /// level hint needs it enabled, so the two never show together.
    /// </summary>
    static bool HasNeverSold() => !App.Player.ClientStatistics.ContainsKey(nameof(SingleStatisticsKey.TOTAL_ORE_COUNT));

    static void Animate(Animator animator, SceneObject sheet)
    {
        const string kEnter = "SpotInfoEnter";
        const string kSwitch = "SpotInfoSwitch";
        // A switch takes 0.1 seconds to slide out, raises kUpdate at its end and goes on to the
        // enter state. The controller loads the next spot one frame after that event. Only the
        // exit state sets ReportsEnd, which the controller relies on to forget the spot when the
        // panel has closed.
        animator
            .Add(new AnimatorState(kEnter, Theme.kEnterSeconds, SlideTo(0, Ease.OutBack)))
            .Add(
                new AnimatorState(kSwitch, 0.1f, SlideTo(kHiddenY, Ease.InQuad))
                {
                    Events = [(1, SpotInfoView.kUpdate)],
                    Next = kEnter,
                }
            )
            .Add(
                new AnimatorState(SpotInfoView.kExitState, Theme.kExitSeconds, SlideTo(kHiddenY, Ease.InQuad))
                {
                    ReportsEnd = true,
                }
            )
            .OnTrigger(SpotInfoView.kOpen, kEnter)
            .OnTrigger(SpotInfoView.kUpdate, kSwitch)
            .OnTrigger(SpotInfoView.kUpdate, kSwitch, from: kSwitch)
            .OnTrigger(SpotInfoView.kClose, SpotInfoView.kExitState);

        // Each slide starts where the sheet is, since one may cut another short.
        Action<float> SlideTo(float y, Ease ease)
        {
            // Each call of SlideTo has its own copy, so the three states do not disturb one
            // another's start.
            float from = 0;
            return t =>
            {
                // Relies on each run of a state beginning with t at exactly 0; otherwise the start
                // of an earlier run would be used.
                if (t == 0)
                    from = sheet.Offset.Y;
                // If a close cuts in at -100, from is -100, and halfway InQuad gives 0.25, so the
                // sheet is at -175. From t = 1 the target is written directly, free of rounding.
                sheet.Offset = new Vector2(0, t >= 1 ? y : float.Lerp(from, y, ease.At(t)));
                // At -399 or lower the sheet is switched off, so it turns on only once an entry
                // has begun to rise.
                sheet.SetActive(sheet.Offset.Y > kHiddenY + 1);
            };
        }
    }
}
