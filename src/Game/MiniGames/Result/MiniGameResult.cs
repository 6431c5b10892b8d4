/*
 * Runs the result screen from the end of a play to the player's way out. Show stores the scores
 * and activates the screen, whose OnEnable starts the entrance; meanwhile the play is reported,
 * and the answer fills in the reward whenever it arrives. Exit and both retries end in Leave,
 * which fades the screen out and resolves the promise that Show returned. A retry is bought before
 * that, so its outcome already carries the new play's id.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Counts up a play's score, reports it for its reward, and offers another play.</summary>
public sealed class MiniGameResult : VObjectBehaviour
{
    public sealed class LabelGroup
    {
        public SceneObject root = null!;
        public Label title = null!;
        public Label score = null!;
    }

    /// <summary>
    /// The length of each fade and count, and the reward's delay behind the buttons.
    /// </summary>
    const float kStepSeconds = 0.5f;

    public Panel rootPanel = null!;
    public SceneObject rewardInfo = null!;
    public Label rewardMedals = null!;

    /// <summary>Says that the time played cut the reward, and what a whole game would have paid.</summary>
    public Label rewardCut = null!;
    public Button buttonReconnect = null!;
    public Button buttonExit = null!;
    public Button buttonRpRetry = null!;
    public Label buttonRpPrice = null!;
    public Button buttonCashRetry = null!;
    public Label buttonCashPrice = null!;
    public Sprite iconStat = null!;
    public LabelGroup avatarStat = new();
    public LabelGroup gameScore = new();
    public LabelGroup bonusScore = new();
    public LabelGroup totalScore = new();

    MiniGamePlayData m_gameData = new();
    Promise<MiniGameResultReturnData>? promise;
    long m_bonusScore;
    long m_totalScore;
    bool m_isTestMode;

    /// <summary>The player has chosen a way on. A second choice would pay twice, or throw away the play just bought.</summary>
    bool m_hasChosen;

    /// <summary>
    /// The buttons that end the screen. Reconnect is left out, since it only repeats the report.
    /// </summary>
    Button[] Choices => [buttonRpRetry, buttonCashRetry, buttonExit];

    /// <summary>
    /// Shows one result at a time: until Leave has cleared the promise, a further call is rejected
    /// and the running result stays untouched.
    /// </summary>
    public IPromise<MiniGameResultReturnData> Show(MiniGamePlayData data, bool isTestMode)
    {
        if (promise is not null)
            return Promise<MiniGameResultReturnData>.Rejected(
                new InvalidOperationException("A result is already being shown.")
            );
        (m_gameData, m_isTestMode, m_hasChosen) = (data, isTestMode, false);
        (m_bonusScore, m_totalScore) = (data.BonusScore, data.TotalScore);
        promise = new();
        // The scores are stored before this, because OnEnable starts the entrance that counts up
        // to them.
        Owner.SetActive(true);

        ShowPrices();
        gameScore.score.Text = data.BaseScore.Value.ToPriceString();
        avatarStat.score.Text = MiniGameHud.FormatStat(data);
        rewardMedals.Text = isTestMode ? Localization.Get("UI_MINIGAME_RESULT_PRACTICE") : "";
        rewardInfo.SetActive(false);
        rewardCut.SetActive(false);
        SendGameResult();
        return promise;
    }

    /// <summary>
    /// Reads the reward's visibility as the record of a finished report. A practice play shows the
    /// row too, so it can be left without the warning.
    /// </summary>
    public bool IsRewarded() => rewardInfo.ActiveSelf;

    public void OnClickReconnect() => SendGameResult();

    public void ClickRpRetry() => BuyRetry(MiniGamePriceType.Rp);

    public void ClickCookieRetry() => BuyRetry(MiniGamePriceType.Cash);

    public void ClickExit()
    {
        if (m_hasChosen)
            return;
        // Set before the question is asked, so that no retry can be bought while it is open. Any
        // answer but Yes releases it.
        m_hasChosen = true;
        if (IsRewarded())
        {
            Exit();
            return;
        }
        DlgMessageBox
            .Show("WARN_MINIGAME_NO_REWARED", MessageBoxType.YesNo)
            .Done(answer =>
            {
                if (answer.Result == DialogResult.Yes)
                    Exit();
                else
                    m_hasChosen = false;
            });
    }

    /// <summary>
    /// Reports the play, both on showing and from the reconnect button. That button is hidden while
    /// a request runs and returns only if it fails, so one report is under way at a time. A
    /// practice play sends nothing and shows its text at once.
    /// </summary>
    public void SendGameResult()
    {
        buttonReconnect.SetActive(false);
        if (m_isTestMode)
        {
            rewardInfo.SetActive(true);
            return;
        }
        NetWait
            .During(this, () => LogEvent.ReqMiniGameFinish(m_gameData), showDelay: 0)
            .Done(
                response =>
                {
                    App.Player.SetCurrencyBalance(response);
                    ShowReward(response);
                },
                error =>
                {
                    Lw.Info("The play was not reported, {0}", error.Message);
                    buttonReconnect.SetActive(true);
                }
            );
    }

    public void Exit() => Leave(new(MiniGameResultCode.Exit, m_gameData.GameId));

    public void Retry(string gameId, bool useCash) =>
        Leave(new(useCash ? MiniGameResultCode.CashRetry : MiniGameResultCode.RpRetry, gameId));

    protected override void OnEnable()
    {
        base.OnEnable();
        rootPanel.Alpha = 0.01f;
        foreach (var line in new[] { bonusScore, totalScore })
            (line.root.Alpha, line.score.Text) = (0, "0");
        // They come last, so that the player's final hurried taps cannot buy a retry.
        foreach (var button in Choices)
            button.Owner.Scale = Vector2.Zero;
        rewardInfo.Scale = Vector2.Zero;
        StartRoutine(CoEnter());
    }

    protected override void OnDisable()
    {
        // The screen's tweens share this id, so none of them goes on changing labels once it is
        // disabled.
        Tween.KillAll(InstanceId);
        base.OnDisable();
    }

    /// <summary>Only the server knows how long the play lasted, and so what it paid.</summary>
    void ShowReward(LogEvent.ReqMiniGameFinishResponse paid)
    {
        rewardMedals.Text = $"+{paid.Medals}";
        rewardInfo.SetActive(true);
        // The note about a cut is only for a play that earned less than a whole game.
        if (paid.Medals >= paid.WholeGameMedals)
            return;
        rewardCut.Text = Localization.Format("UI_MINIGAME_RESULT_CUT", paid.WholeGameMedals);
        rewardCut.SetActive(true);
    }

    void ShowPrices()
    {
        var rp = MiniGameManager.GetNextPrice(m_gameData.GameType, MiniGamePriceType.Rp).Rp;
        var cash = MiniGameManager.GetNextPrice(m_gameData.GameType, MiniGamePriceType.Cash).Cash;
        PlayButton.ShowRp(buttonRpRetry, buttonRpPrice, rp);
        PlayButton.ShowCash(buttonCashRetry, buttonCashPrice, cash);
    }

    /// <summary>
    /// The counts are started but not waited for: the bonus counts up while the total line fades
    /// in, and the buttons pop in as the total begins to count.
    /// </summary>
    IEnumerator CoEnter()
    {
        AudioManager.PlaySound("sfx_open");
        yield return Fade(rootPanel.Owner, 1).Eased(Ease.OutExpo);
        PlayTweenIfExists(gameScore.score);
        PlayTweenIfExists(avatarStat.score);
        yield return Fade(bonusScore.root, 1);
        CountUp(bonusScore, m_bonusScore);
        yield return Fade(totalScore.root, 1);
        CountUp(totalScore, m_totalScore).OnComplete(() => AudioManager.PlaySound("sfx_fanfare"));
        PopIn(rewardInfo).After(kStepSeconds);
        foreach (var button in Choices)
            PopIn(button.Owner);
    }

    static void PlayTweenIfExists(Component component, string id = Jolts.kPunch) =>
        component.GetComponent<Animator>()?.Play(id);

    Tween Fade(SceneObject item, float alpha) => item.FadeTo(alpha, kStepSeconds).WithId(InstanceId);

    Tween PopIn(SceneObject item) => item.ScaleTo(Vector2.One, 0.35).Eased(Ease.OutBack).WithId(InstanceId);

    /// <summary>
    /// Runs from 0 to the score as t goes from 0 to 1, cutting off fractions: 1001 shows 500 at the
    /// halfway point. The product is taken in double because a float cannot hold each whole number
    /// above 16,777,216, and a large score would end on the wrong digits.
    /// </summary>
    Tween CountUp(LabelGroup line, long score)
    {
        AudioManager.PlaySound("sfx_tally");
        PlayTweenIfExists(line.score);
        return Tween
            .Run(this, kStepSeconds, t => line.score.Text = ((long)(score * (double)t)).ToPriceString())
            .WithId(InstanceId);
    }

    void BuyRetry(MiniGamePriceType priceType)
    {
        if (m_hasChosen)
            return;
        // Blocks a second purchase while the first is on its way. A failed one frees the choices
        // again.
        m_hasChosen = true;
        NetWait
            .During(this, () => MiniGameManager.BuyPlay(m_gameData.GameType, priceType))
            .OnSuccess(
                this,
                gameId => Retry(gameId, useCash: priceType == MiniGamePriceType.Cash),
                () => m_hasChosen = false
            );
    }

    void Leave(MiniGameResultReturnData outcome) =>
        Fade(rootPanel.Owner, 0)
            .Eased(Ease.OutExpo)
            .OnComplete(() =>
            {
                // The promise is cleared and the screen disabled before the outcome is handed on.
                // A handler may thus call Show at once, without being rejected and without
                // OnDisable killing the new entrance's tweens.
                var pending = promise!;
                promise = null;
                Owner.SetActive(false);
                pending.Resolve(outcome);
            });
}
