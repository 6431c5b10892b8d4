/*
 * Builds the result screen and binds its parts to the fields of a new MiniGameResult, which
 * animates and fills them later. From top to bottom come the card of scores, the reward and the
 * ways on. The given stat only picks the icon of the stat line. Most labels that show numbers
 * start without text, because Show and the count-up write them.
 */
namespace Velquin.Game;

static class MiniGameResultTemplate
{
    public static Piece<MiniGameResult> Build(StatKind stat)
    {
        var result = new MiniGameResult();
        var scores = Kit.DarkCard(
                ScoreLine(result.gameScore, "UI_MINIGAME_RESULT_SCORE", Kit.Icon("icon_star")),
                ScoreLine(
                    result.avatarStat,
                    "UI_MINIGAME_RESULT_STAT",
                    Kit.Icon(StatIcon.Of(stat)).Bind(out result.iconStat)
                ),
                ScoreLine(result.bonusScore, "UI_MINIGAME_RESULT_BONUS", Kit.Icon("icon_gift")),
                Kit.Divider().Tint(Theme.Dusk),
                Total(result.totalScore)
            )
            .Pad(24, 18);
        // No close action is passed, so the window is left through the choices, which lead to the
        // promise being resolved.
        var window = Kit.Window(Kit.Ribbon("UI_MINIGAME_RESULT_TITLE"), null, scores, Reward(result), Choices(result));
        var screen = Kit.FullScreen(Kit.Dim(), window).Named("Result").With(new Panel(), out result.rootPanel);
        // Stays hidden until Show activates it, because being enabled is what starts the entrance.
        return new(screen.Hidden().With(result), result);
    }

    /// <summary>
    /// Binds the whole row as the root, which the entrance fades, and the right-hand label as the
    /// score, which it counts up. The punch animator is not kept, since MiniGameResult looks it up
    /// on the score label when it plays it.
    /// </summary>
    static Piece ScoreLine(MiniGameResult.LabelGroup line, string key, Piece icon) =>
        Row(
                icon,
                Kit.Line(key).Left().Grow().Bind(out line.title),
                Kit.Caption(null, 32).Right().Bind(out line.score).Punching(0.5f, out _)
            )
            .Bind(out line.root);

    /// <summary>
    /// Fills the same kind of group as a score line, so the total fades and counts by the same
    /// code.
    /// </summary>
    static Piece Total(MiniGameResult.LabelGroup line) =>
        Column(
                Kit.Line("UI_MINIGAME_RESULT_TOTAL").Tint(Theme.MutedOnDark).Bind(out line.title),
                Kit.Caption(null, 76).Tint(Theme.Gold).Named("Total").Bind(out line.score).Punching(0.5f, out _)
            )
            .Gap(0)
            .Bind(out line.root);

    /// <summary>The medals once they are paid, or in their place the way to try again.</summary>
    static Piece Reward(MiniGameResult result) =>
        Column(Medals(result), Kit.Note().Named("RewardCut").Bind(out result.rewardCut)).Gap(0);

    /// <summary>
    /// The medals and the reconnect button lie over each other in a row of fixed height, so that
    /// swapping them does not move what is below.
    /// </summary>
    static Piece Medals(MiniGameResult result) =>
        Layers(
                Row(
                        Layers(
                                Kit.Spotlight(Theme.Gold, 190).Pin(Anchor.Center),
                                Kit.Icon("icon_medal", 104).Bobbing(4)
                            )
                            .Size(120, 120),
                        Kit.Caption(null, 56).Tint(Theme.Gold).Bind(out result.rewardMedals)
                    )
                    .Named("Reward")
                    .Bind(out result.rewardInfo),
                Kit.Button("Reconnect", "UI_MINIGAME_RESULT_RECONNECT", Tone.Collect, result.OnClickReconnect)
                    .Width(400)
                    .Pin(Anchor.Center)
                    .Pulsing(0.03f)
                    .Bind(out result.buttonReconnect)
            )
            .Height(130);

    /// <summary>
    /// Both retries carry the same text and are told apart by icon and price. The one named for the
    /// cookie is paid in Cash, and goes to the Cash button and price fields.
    /// </summary>
    static Piece Choices(MiniGameResult result) =>
        Column(
            Row(
                Kit.PriceButton(
                        "RetryRp",
                        "UI_MINIGAME_RESULT_RETRY",
                        "icon_exploration",
                        Tone.Go,
                        result.ClickRpRetry,
                        out result.buttonRpPrice
                    )
                    .Grow()
                    .Bind(out result.buttonRpRetry),
                Kit.PriceButton(
                        "RetryCookie",
                        "UI_MINIGAME_RESULT_RETRY",
                        "icon_cookie",
                        Tone.Premium,
                        result.ClickCookieRetry,
                        out result.buttonCashPrice
                    )
                    .Grow()
                    .Bind(out result.buttonCashRetry)
            ),
            Kit.Button("ExitGame", "UI_MINIGAME_RESULT_EXIT", Tone.Quiet, result.ClickExit)
                .Wide()
                .Bind(out result.buttonExit)
        );
}
