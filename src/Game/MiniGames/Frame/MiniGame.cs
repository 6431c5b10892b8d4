using System.Collections;

namespace Velquin.Game;

/// <summary>What the four games share around their own rules: stats, guide, intro, clock, combo, game over and result.</summary>
public abstract class MiniGame : VObjectBehaviour, IMiniGame
{
    const int kTestStatLimit = 1000;
    const float kResultDelay = 1;

    public AudioClip? bgm;
    public MiniGameHud hudView = null!;
    public MiniGameResult resultView = null!;
    public MiniGameFeedback feedback = null!;
    public SceneObject inputBlock = null!;
    public Animator? readyGo;
    public List<Template> fxList = [];

    MiniGamePlayData m_gameData = new();
    bool m_isPlaying;
    int m_comboCount;

    public abstract MiniGameType GameType { get; }
    public bool IsTestMode { get; set; }
    public MiniGamePlayData PlayData => m_gameData;

    /// <summary>From the end of the intro to the game over.</summary>
    public bool IsPlaying => m_isPlaying;

    /// <summary>The stat that earns this game's bonus.</summary>
    public StatKind Stat => GameType.Stat;

    /// <summary>The longest pause that a combo survives, in seconds.</summary>
    protected abstract float ComboResetTime { get; }

    /// <summary>Seconds of the clock lost each second.</summary>
    protected virtual float DrainRate => 1;

    public SceneObject GetRootObject() => Owner;

    public void DestroySelf() => Owner.Destroy();

    public void StartGame(string gameId)
    {
        StopAllRoutines();
        CancelInvoke();
        if (bgm is not null)
            AudioManager.PlayMusic(bgm);

        m_gameData = IsTestMode ? NewTestPlay() : NewPlay(gameId);
        (m_isPlaying, m_comboCount) = (false, 0);
        hudView.SetDataSource(m_gameData);
        ResetPlay();
        StartRoutine(CoStartGame());
    }

    public virtual void InvokeResetCombo() => SetCombo(0);

    /// <summary>Sets the scene for a new play, which has not begun yet.</summary>
    protected abstract void ResetPlay();

    /// <summary>Opens the guide unless the player has seen it.</summary>
    /// <returns>Null when there is nothing to wait for.</returns>
    protected abstract IPromise? ShowGuideOnce();

    protected virtual IEnumerator CoIntro()
    {
        readyGo!.SetActive(true);
        yield return new WaitForAnimatorPlay(readyGo, "Enter");
        readyGo!.SetActive(false);
    }

    /// <summary>The intro is over and the player may act.</summary>
    protected abstract void BeginPlay();

    protected virtual void OnGameOver(bool timeover) { }

    protected override void OnCreate() => resultView.SetActive(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (FxManager.IsInstantiate)
            fxList.ForEach(FxManager.Instance.AddToCache);
        else
            Lw.Debug("There is no FxManager to register the effects with.");
    }

    protected override void OnDisable()
    {
        if (FxManager.IsInstantiate)
            fxList.ForEach(FxManager.Instance.RemoveFromCache);
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (!m_isPlaying || m_gameData.RemainTime.Value <= 0)
            return;
        m_gameData.RemainTime.Value = Math.Max(0, m_gameData.RemainTime.Value - DrainRate * Time.Delta);
        if (m_gameData.RemainTime.Value == 0)
            GameOver(timeover: true);
    }

    /// <summary>Scores a success and grows the combo.</summary>
    /// <param name="at">Where on the screen the points pop up.</param>
    protected void Score(Vector2 at, int hitScore = MiniGameScoring.kHitScore)
    {
        var points = hitScore + MiniGameScoring.kScorePerCombo * m_comboCount;
        m_gameData.BaseScore.Value += points;
        SetCombo(m_comboCount + 1);
        m_gameData.MaxCombo = Math.Max(m_gameData.MaxCombo, m_comboCount);
        feedback.Hit(at, points, m_comboCount);
    }

    protected void Miss()
    {
        SetCombo(0);
        feedback.Miss();
    }

    protected void RestartComboTimer()
    {
        CancelInvoke(InvokeResetCombo);
        InvokeRepeating(InvokeResetCombo, ComboResetTime, ComboResetTime);
    }

    /// <param name="capped">Keeps the clock from passing its starting value.</param>
    protected void GainTime(float seconds, bool capped) =>
        m_gameData.RemainTime.Value = Math.Min(
            m_gameData.RemainTime.Value + seconds,
            capped ? m_gameData.BaseGameTime : float.MaxValue
        );

    /// <summary>Ends the play when the clock has less than that left.</summary>
    protected void LoseTime(float seconds)
    {
        var left = m_gameData.RemainTime.Value - seconds;
        m_gameData.RemainTime.Value = Math.Max(0, left);
        if (left < 0)
            GameOver(timeover: true);
    }

    /// <summary>Stops the game's routines, so that nothing scores any more. Only the first call of a play counts.</summary>
    protected void GameOver(bool timeover)
    {
        if (!m_isPlaying)
        {
            Lw.Debug("The game is already over.");
            return;
        }
        StopAllRoutines();
        StartRoutine(CoGameOver(timeover));
    }

    void SetCombo(int combo) => hudView.SetComboCount(m_comboCount = combo);

    MiniGamePlayData NewTestPlay() =>
        new(GameType, Guid.NewGuid().ToString(), Rng.Range(0, kTestStatLimit), Rng.Range(0, kTestStatLimit));

    MiniGamePlayData NewPlay(string gameId) =>
        new(GameType, gameId, App.Player.Avatar.GetPartsStatValues()[(int)Stat], BestHelpers());

    /// <summary>
    /// The sum of the best helpers' stats. A loop: a query that sorted the stats had the runtime compile its methods over
    /// integers, which nothing compiles ahead, in the frame that starts the play.
    /// </summary>
    int BestHelpers()
    {
        var (best, count) = (new int[MiniGameScoring.kHelperCount], 0);
        foreach (var creature in App.Player.AlienMap.Values)
        {
            var stat = creature.GetAlienStat(Stat);
            if (count == best.Length && stat <= best[^1])
                continue;
            // Kept from the best down: the stat goes in above every one that it beats.
            var at = count < best.Length ? count++ : best.Length - 1;
            for (; at > 0 && best[at - 1] < stat; at--)
                best[at] = best[at - 1];
            best[at] = stat;
        }
        var sum = 0;
        for (var i = 0; i < count; i++)
            sum += best[i];
        return sum;
    }

    IEnumerator CoStartGame()
    {
        inputBlock.SetActive(true);
        // Not in the frame that starts the play and its music, where building and showing the guide took 2.5 ms. A game
        // begun under its fade goes on here once it is live, still under the fade.
        yield return null;
        if (ShowGuideOnce() is { } guide)
            yield return guide;
        yield return CoIntro();
        inputBlock.SetActive(false);
        m_isPlaying = true;
        BeginPlay();
    }

    IEnumerator CoGameOver(bool timeover)
    {
        CancelInvoke();
        m_isPlaying = false;
        inputBlock.SetActive(true);
        SetCombo(0);
        OnGameOver(timeover);
        feedback.AnnounceEnd(timeover, kResultDelay);
        yield return Wait.Seconds(kResultDelay);
        resultView.Show(m_gameData, IsTestMode).Done(Announce);
    }

    void Announce(MiniGameResultReturnData outcome)
    {
        var args = new EventArg { ["MiniGameType"] = GameType, ["MiniGamePlayData"] = m_gameData };
        if (outcome.Code == MiniGameResultCode.Exit)
        {
            SendEvent(EventID.MINIGAME_EXIT, args);
            return;
        }
        args["GameId"] = outcome.GameId;
        args["IsCash"] = outcome.Code == MiniGameResultCode.CashRetry;
        SendEvent(EventID.MINIGAME_RETRY, args);
    }
}
