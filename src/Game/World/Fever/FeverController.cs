/*
 * Runs one round of the tap game from opening to payout. Show or Open leads to Begin, whose
 * routine CoOpen drops the first ball, waits for the entrance and then listens for touches. A tap
 * on a ball adds its gold, splits it and counts what is left. An empty field or the end of the
 * countdown shows the result, whose buttons lead through Collect to CoClose, which tells the
 * opener and destroys the tree.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The bonus game: every tap pops a ball for gold and splits it in two, until none is left or time is up.</summary>
public sealed class FeverController : EzViewController<FeverView>
{
    const int kEffectOrder = 20;

    /// <summary>The gold won so far. Whoever opened the fever pays it.</summary>
    public BigInteger reward;

    Action<FeverController>? m_onClosed;
    /// <summary>
    /// Set when the last ball is popped, so the time bar keeps its value although the tracker's
    /// target then moves far away.
    /// </summary>
    bool m_isPorcessStop;
    /// <summary>
    /// Lets one result click through, since a second would multiply the reward again.
    /// </summary>
    bool m_isClosing;

    /// <summary>Every ball was popped in time.</summary>
    public bool IsPerfect { get; private set; }

    /// <summary>
    /// Searched anew on each read, so the array is a snapshot that can be looped over while balls
    /// are destroyed.
    /// </summary>
    FeverBall[] Balls => Owner.GetComponentsInChildren<FeverBall>();

    /// <summary>Resolves with the closed controller.</summary>
    public static IPromise<FeverController> Show()
    {
        var closed = new Promise<FeverController>();
        Open(closed.Resolve);
        return closed;
    }

    /// <summary>
    /// As <see cref="Show()"/>, with a tree from <see cref="Build"/>, which is created at once and starts as the caller
    /// has <see cref="Stage.StartHeld"/> start it, a few milliseconds a frame, before its first frame plays.
    /// </summary>
    public static IPromise<FeverController> Show(SceneObject built)
    {
        var closed = new Promise<FeverController>();
        Stage.AttachHeld(built, Stage.UIRoot);
        Begin(built, closed.Resolve);
        return closed;
    }

    /// <summary>The inert tree of a fever, which does nothing until it is shown.</summary>
    public static SceneObject Build() => Template.Get("View_Fever").Build();

    public static void Open(Action<FeverController> closedListener) => Begin(Build().SetParent(null), closedListener);

    static void Begin(SceneObject placed, Action<FeverController> closedListener)
    {
        var fever = placed.GetComponent<FeverController>()!;
        fever.m_onClosed = closedListener;
        // The listener is stored before the routine starts, as CoClose later calls it.
        fever.StartRoutine(fever.CoOpen());
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_FEVER_RESULT_ADS, () => Collect(factor: 2));
        registrar.AddEventListener(EventID.UI_FEVER_RESULT_SINGLE, () => Collect(factor: 1));
    }

    protected override void OnStart()
    {
        view.feverTracker.SetTextFormat(UITimeTracker.TextFormat.mm_SS_FF);
        // The countdown is set here and does not wait for CoOpen to begin listening for touches.
        view.feverTracker.SetTargetTimeUtc(Clock.UtcNow.AddSeconds(GameDefine.kFeverTime));
        view.feverTracker.OnComplete += MissonFailed;
        view.goldLabel.Text = "0";
        view.candyLabel.Text = "1";
        AudioManager.PlayMusic("bgm_fever");
    }

    protected override void OnFixedUpdate()
    {
        if (!m_isPorcessStop)
            view.feverTimeBar.Value = view.feverTracker.RemainSeconds / GameDefine.kFeverTime;
    }

    protected override void OnDestroy()
    {
        // Both events are let go here, so that neither calls into a destroyed controller. Removing
        // a touch handler that CoOpen has not added yet does nothing.
        view.feverTracker.OnComplete -= MissonFailed;
        Gestures.TouchStarted -= OnTouchStart;
        base.OnDestroy();
    }

    IEnumerator CoOpen()
    {
        var (left, right) = (view.ballPos[0].Position, view.ballPos[1].Position);
        var ball = view.ballTemplate.Instantiate(Owner);
        // The height comes from the left marker; chance decides the X alone.
        ball.Position = left with { X = Rng.Range(left.X, right.X) };
        ball.GetComponent<FeverBall>()!.FitToLevel();
        yield return new WaitForAnimatorPlay(view.animator, "FeverEnter");
        // Its sky hides the planet, which need not be drawn beneath it until it fades out again.
        view.panel.CoversScreen = true;
        // Balls cannot be popped before the entrance has played, because touches are first heard
        // here.
        Gestures.TouchStarted += OnTouchStart;
    }

    void OnTouchStart(Gesture touch)
    {
        if (touch.Picked is not { } picked)
            return;
        Lw.Debug("obj touch! {0}", picked.Name);
        if (Balls.FirstOrDefault(ball => ball.Owner == picked) is not { } ball)
            return;
        AudioManager.PlaySound($"sfx_ball_{ball.Level + 1}");
        // The sound and the reward must come before Rule, because splitting raises the popped
        // ball's level, which both of them read.
        CalculateReward(ball);
        Rule(ball);
    }

    void CalculateReward(FeverBall ball)
    {
        var galaxy = App.Player.CurrentGalaxy;
        // The last explorable planet sets the price, whether or not it is opened. The list must
        // not be empty.
        var planetTid = galaxy.ExplorablePlanetTIDs[^1];
        Lw.Debug("#fever the planet it counts from: {0}", planetTid);
        BigInteger price = DataService.Get<PlanetData>(planetTid).SpaceshipPrice;
        // Whole-number division drops the remainder: a price of 1000 with a divisor of 300 adds 3.
        var added = price / DivisorOf(ball.Level, galaxy.Row);
        reward += added;
        Lw.Debug("Fevermode Reward - TotalReward : {0}  AddedReward : {1}", reward, added);
        view.goldLabel.Text = reward.ToShortString();
    }

    /// <summary>
    /// Levels 0 to 3 choose the galaxy's matching divisor. Another level is logged and divides by
    /// 1, which adds the full price.
    /// </summary>
    int DivisorOf(int level, GalaxyData galaxy)
    {
        int[] divisors = [galaxy.FeverDiv0, galaxy.FeverDiv1, galaxy.FeverDiv2, galaxy.FeverDiv3];
        if (level >= 0 && level < divisors.Length)
            return divisors[level];
        Lw.Error("The fever ball's level is {0}", level);
        return 1;
    }

    void Rule(FeverBall ball)
    {
        // The halves are cloned from this ball, so it has to split before it is destroyed.
        ball.SplitCircle();
        if (FxManager.Instance.CreateFx("fx_candy_bomb") is { } effect)
        {
            (effect.attachTarget, effect.RelativeSortOrder) = (FxGroup.AttachTarget.Custom, kEffectOrder);
            effect.AttachTo(this, ball.Owner.Position);
        }
        // It must be gone before FeverEnd counts: popping the first ball should leave 2, and a
        // delayed removal could still count 3.
        ball.Owner.DestroyImmediate();
        FeverEnd();
    }

    void FeverEnd()
    {
        var count = Balls.Length;
        view.candyLabel.Text = $"{count}";
        if (count > 0)
            return;
        IsPerfect = m_isPorcessStop = true;
        // A perfect round doubles the gold before the result shows it, and Collect may double it
        // again: 500 becomes 1000, then 2000 with the double button.
        reward *= 2;
        // With the deadline out of reach, the countdown cannot end and play the failure over the
        // perfect result.
        view.feverTracker.SetTargetTimeUtc(DateTime.MaxValue);
        view.feverTracker.SetTextFormat(UITimeTracker.TextFormat.HH_mm_SS);
        ShowResult("FeverClear");
    }

    /// <summary>
    /// Keeps the gold won so far without the perfect bonus, and clears the field so that no ball is
    /// left to tap.
    /// </summary>
    void MissonFailed()
    {
        foreach (var ball in Balls)
            ball.Owner.DestroyImmediate();
        ShowResult("FeverFail");
    }

    void ShowResult(string state)
    {
        view.resultGold.Text = reward.ToShortString();
        view.animator.Play(state);
    }

    void Collect(int factor)
    {
        if (m_isClosing)
            return;
        m_isClosing = true;
        reward *= factor;
        StartRoutine(CoClose());
    }

    IEnumerator CoClose()
    {
        view.panel.CoversScreen = false;
        yield return new WaitForAnimatorPlay(view.animator, "FeverExit");
        // The listener runs before the tree is destroyed, so it can still read reward and
        // IsPerfect from a live controller.
        EngineLog.Guard(() => m_onClosed?.Invoke(this));
        Owner.Destroy();
    }
}
