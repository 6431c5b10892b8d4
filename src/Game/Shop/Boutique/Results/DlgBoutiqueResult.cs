/*
 * Shows the outcome of a draw. SetDataSource queues the parts with the rarest in front and, for a
 * boutique not priced in RP, plays a clip first. PresentCube then waits for a tap, OpenCube starts
 * CoReveal, and Next goes on to the next cube, to the summary or to closing. Skipping jumps to the
 * summary from a cube or a result. Each part leaves m_queue through TakeResult, which uses
 * m_accumulate to rebuild its earlier level and appends it to skipDatas.
 */
using System.Collections;
using State = Velquin.Game.DlgBoutiqueResultView.State;

namespace Velquin.Game;

/// <summary>
/// Unwraps the parts of a draw one by one. The avatar owns them all by then, so each is shown as it stood before its
/// later copies were added.
/// </summary>
public sealed class DlgBoutiqueResult : EzDialog<DlgBoutiqueResultView>
{
    /// <summary>
    /// Times both the filling of the bar and the pause on a full bar at a level-up.
    /// </summary>
    const float kFillSeconds = 0.5f;

    /// <summary>By TID, the copies in the draw beyond the next one to be shown.</summary>
    readonly Dictionary<int, int> m_accumulate = [];
    /// <summary>
    /// False only for a single result, which has no progress text, no skip button and no summary.
    /// </summary>
    bool is11Gacha;

    /// <summary>Each revealed part as it stood at its moment of the draw.</summary>
    readonly List<AvatarPartsContext> skipDatas = [];

    /// <summary>The results not yet revealed, the one in the cube first.</summary>
    readonly Queue<AvatarPartsContext> m_queue = [];
    /// <summary>
    /// Lets Next and SetSkipStateItem ignore taps that do not fit the current stage.
    /// </summary>
    State m_viewState;

    /// <summary>Set while the cube waits for its tap.</summary>
    GachaResultPlayer? m_resultPlayer;
    /// <summary>
    /// Kept so that StopReveal can halt the coroutine; null until the first cube is opened.
    /// </summary>
    Routine? m_reveal;
    /// <summary>
    /// Makes EndClip undo the music and input changes exactly once for each clip.
    /// </summary>
    bool m_isPlayingClip;

    /// <summary>
    /// The two keys must match those read in SetDataSource.
    /// </summary>
    public static IPromise<DlgBoutiqueResult> Show(AvatarPartsContext[] drawn, int boutiqueNumber) =>
        EzUI.Show<DlgBoutiqueResult>(
            new DataSource { ["AvatarPartsContext[]"] = drawn, ["BoutiqueNum"] = boutiqueNumber }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // The spread makes a new array, so the swap below leaves the caller's order alone.
        AvatarPartsContext[] results = [.. dataSource.Get<AvatarPartsContext[]>("AvatarPartsContext[]")];
        is11Gacha = results.Length != 1;

        // Puts the rarest result first by one swap: rarities 2, 3, 5, 3 become 5, 3, 2, 3. On a
        // tie the earliest wins. The draw must hold at least one part, as MaxBy throws on an empty
        // sequence of tuples.
        var best = results.Index().MaxBy(result => result.Item.Row.Rarity).Index;
        (results[0], results[best]) = (results[best], results[0]);
        foreach (var result in results)
        {
            // Starting from -1 makes the count exclude the copy to be shown next: three copies of
            // one TID give 2, and their reveals then use 2, 1 and 0.
            m_accumulate[result.TID] = m_accumulate.GetValueOrDefault(result.TID, -1) + 1;
            m_queue.Enqueue(result);
        }

        var number = dataSource.Get<int>("BoutiqueNum");
        // First throws if no boutique has this number. RP draws go straight to the cube, the
        // others through the clip.
        if (DataService.All<BoutiqueInfoData>().First(row => row.Boutique == number).Price[0] == TypeID.RP)
            PresentCube();
        else
            StartRoutine(CoPlayClip());
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_CUBE_CLICK, view, OpenCube);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_RESULT_NEXT, view, Next);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_RESULT_SKIP, view, SetSkipStateItem);
    }

    /// <summary>
    /// Closing during the clip would otherwise leave the music suspended and the input blocked.
    /// Without a clip this does nothing.
    /// </summary>
    protected override void OnClosing() => EndClip();

    IEnumerator CoPlayClip()
    {
        m_isPlayingClip = true;
        InputBlock.On(this);
        AudioManager.SuspendMusic();
        view.gachaScene1.Owner.SetActive(true);
        // The clip's event handler follows the background music setting.
        view.gachaScene1.GetComponent<SpineEventHandler>()!.Enabled = AudioManager.EnableBGM;
        yield return new WaitForSpineAnimation(view.gachaScene1, "play");
        // Input must be free again before the cube appears, since the cube waits for a tap.
        EndClip();
        PresentCube();
    }

    void EndClip()
    {
        if (!m_isPlayingClip)
            return;

        m_isPlayingClip = false;
        view.gachaScene1.Owner.SetActive(false);
        AudioManager.ResumeMusic();
        InputBlock.Off(this);
    }

    /// <summary>
    /// The skip button depends on the queue as it is now, so a caller that takes a result must do
    /// so before this call. The cube's own part is still queued, so even the last cube can be
    /// skipped, but the last result cannot.
    /// </summary>
    void SetState(State state)
    {
        m_viewState = state;
        view.SetState(state);
        view.buttonSkip.SetActive(is11Gacha && state != State.Skip && m_queue.Count > 0);
    }

    void PresentCube()
    {
        SetState(State.Cube);
        view.cubeObject.SetActive(true);
        // Revealed plus queued is the size of the draw throughout: with 3 revealed and 8 queued it
        // reads "4 / 11".
        view.progress.Text = is11Gacha ? $"{skipDatas.Count + 1} / {skipDatas.Count + m_queue.Count}" : "";
        // Peek leaves the part in the queue until its reveal, so a skip before that still counts
        // it.
        m_resultPlayer = new GachaResultPlayer(m_queue.Peek());
        m_resultPlayer.PlayIntroAnimation(view.cube);
    }

    void OpenCube()
    {
        // A tap counts only while a player is waiting and the cube is in its idle clip, so taps
        // during the intro are ignored.
        if (m_resultPlayer is not { } player || !player.CanTouch(view.cube))
            return;

        // Cleared at once, so a second tap cannot start a second reveal.
        m_resultPlayer = null;
        m_reveal = StartRoutine(CoReveal(player.GetResultAnimationName()));
    }

    IEnumerator CoReveal(string animation)
    {
        Lw.Debug("Waiting for {0}.", animation);
        yield return new WaitForSpineAnimation(view.cube, animation);
        Lw.Debug("{0} has played.", animation);

        // Taken before SetState and the toggle, both of which look at what remains in the queue.
        var part = TakeResult();
        SetState(State.Result);
        view.buttonToggle.SetToggleValue(m_queue.Count == 0);
        UpdateItemInfo(part);
        view.Celebrate(part.Row.Rarity);
        yield return CoWaitDialogEnter(part);
    }

    /// <summary>
    /// Moves the front result from the queue to skipDatas. Both the reveal and the skip use it, so
    /// the summary lists the parts in the order of the queue.
    /// </summary>
    AvatarPartsContext TakeResult()
    {
        var tid = m_queue.Dequeue().TID;
        // The count is passed first and lowered afterwards. With two copies of a part, the first
        // reveal removes 1 later copy and the second removes 0. The TID must already be in
        // OwningPartsMap.
        var part = ReverseInitialState(m_accumulate[tid]--, App.Player.Avatar.OwningPartsMap[tid]);
        skipDatas.Add(part);
        return part;
    }

    /// <summary>The owned part as it stood without its latest copies.</summary>
    static AvatarPartsContext ReverseInitialState(int laterCopies, AvatarPartsContext owned)
    {
        // Turns level and progress back into a number of duplicates. If levels 1 and 2 cost 1 and
        // 2 copies, level 3 with Exp 1 means 1 + 2 + 1 = 4. The level must be at least 1, or Range
        // throws.
        var duplicates = Enumerable.Range(1, owned.Level - 1).Sum(Formulas.GetLevelUpExp) + owned.Exp;
        var part = new AvatarPartsContext(owned.TID);
        for (var i = 0; i < duplicates - laterCopies; i++)
        {
            part.AddExp(1);
            // Checked after each single copy, so the replay levels up just as adding copies one by
            // one does. In the example, one later copy leaves 3 to replay, ending at level 3 with
            // Exp 0.
            PlayerFormula.TryPartsLevelUp(part);
        }
        return part;
    }

    /// <summary>
    /// Sets the screen up as it was just before this copy, for CoWaitDialogEnter to animate from. A
    /// part now at level 3 with Exp 0 is shown at level 2, one copy short of full. A part at level
    /// 1 with Exp 0 gets no growth.
    /// </summary>
    void UpdateItemInfo(AvatarPartsContext part)
    {
        view.ShowCostume(part.Row, part.Level);
        view.itemChangeFx.SetActive(Transformation.HasJustHappened(part));
        view.itemOwned.SetToggleValue(part.Level > 1);

        // The bar starts one copy short.
        if (part.Exp > 0)
            view.ShowGrowth(part.Level, part.Exp - 1);
        else if (part.Level > 1)
            view.ShowGrowth(part.Level - 1, Formulas.GetLevelUpExp(part.Level - 1) - 1);
    }

    IEnumerator CoWaitDialogEnter(AvatarPartsContext part)
    {
        yield return new WaitForAnimatorPlay(view.resultAnimator, "Enter");
        // A part at level 1 ends here, with no bar to fill.
        if (part.Level == 1)
            yield break;

        var bar = view.itemExpBar;
        // Exp 0 above level 1 means that this copy completed a level, so the bar runs to full
        // instead of to zero. Otherwise 2 copies of 5 give 0.4.
        var filled = part.Exp == 0 ? 1 : (float)part.Exp / Formulas.GetLevelUpExp(part.Level);
        yield return Tween.To(bar, bar.Value, filled, kFillSeconds, value => bar.Value = value).Unscaled();
        view.ShowGrowth(part.Level, part.Exp);
        if (part.Exp > 0)
            yield break;

        // ShowGrowth has just written the new level's figures. This puts back the finished level's
        // cost, such as "5/5", to match the full bar until the pause ends.
        view.itemExp.Text = string.Format("{0}/{0}", Formulas.GetLevelUpExp(part.Level - 1));
        AudioManager.PlaySound("sfx_levelup");
        FxManager.Instance.AttachTo(view.itemLevel, "fx_sparkle", Vector2.Zero);
        yield return Wait.UnscaledSeconds(kFillSeconds);
        view.ShowGrowth(part.Level, 0);
    }

    /// <summary>Left running, it would write one part's numbers over the next part's.</summary>
    void StopReveal()
    {
        m_reveal?.Stop();
        Tween.KillAll(view.itemExpBar);
    }

    /// <summary>
    /// Goes on only from a shown result. StopReveal comes first, so a tap during the bar's
    /// animation cuts it short.
    /// </summary>
    void Next()
    {
        if (m_viewState != State.Result)
            return;

        StopReveal();
        if (m_queue.Count > 0)
            PresentCube();
        else if (is11Gacha)
            SetSkipStateItem();
        else
            Close();
    }

    /// <summary>
    /// Reached by the skip button and also after the last of several results. The guard matters
    /// because ShowSummary creates items, and a second run would add them again.
    /// </summary>
    void SetSkipStateItem()
    {
        if (m_viewState == State.Skip)
            return;

        StopReveal();
        // Drops the waiting cube, so a late tap on it does nothing.
        m_resultPlayer = null;
        SetState(State.Skip);
        // Whatever is still queued must be taken before the summary, which shows only what
        // skipDatas holds.
        while (m_queue.Count > 0)
            TakeResult();
        view.ShowSummary(skipDatas);
    }
}
