/*
 * Runs one research slot. FollowContext draws it from the state and end time in its context, and
 * runs again whenever these may have changed: on enabling, after a pause, on a menu click, after a
 * server answer or an advert. While a research runs, a timed call turns the view to complete
 * without asking the server. Clicks lead through a dialog or straight to a request, and a
 * collected ship is presented either as new or as experience for one already owned.
 */
using State = Velquin.Game.UCLabResearchItemView.State;

namespace Velquin.Game;

/// <summary>A research slot: idle, counting down, or waiting for its ship to be collected.</summary>
public sealed class UCLabResearchItem : EzViewController<UCLabResearchItemView>
{
    const int kAdTargetResearch = 2;

    /// <summary>Called when a new ship has been seen, with whether to go to the hangar and whether a slot was gained.</summary>
    public Action<bool, bool>? HandleGetNewSpaceship;

    SpaceLabContext m_context = null!;

    public SpaceLabState SpaceshipState => m_context.State;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<SpaceLabContext>("SpaceLabContext");
        // Two digits at least: slot 3 reads "03" and its object is named "Slot03".
        view.slotNum.Text = $"{dataSource.Get<int>("Number"):00}";
        Owner.Name = $"Slot{view.slotNum.Text}";
        FollowContext();
    }

    /// <summary>
    /// Changes the view only; the state in the context is not touched.
    /// </summary>
    public void ResearchComplete() => view.SetState(State.Complete);

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        // The views of all slots send the same click events, so these three also name this slot's
        // own view. The advert event does not, and is sorted out by index in its handler.
        registrar.AddEventListener(EventID.UI_LAB_RESEARCH_START, view, StartResearch);
        registrar.AddEventListener(EventID.UI_LAB_RESEARCH_INSTANT, view, FinishNow);
        registrar.AddEventListener(EventID.UI_LAB_RESEARCH_COMPLETE, view, Collect);
        registrar.AddEventListener(EventID.VIDEO_AD_REWARED, OnAdRewarded);
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, FollowContext);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The slot can be enabled before it has its data, when there is no context to read.
        // SetDataSource draws it then.
        if (dataSource is not null)
            FollowContext();
    }

    // Timed calls stand still while the game is paused; the research does not.
    protected override void OnPause(bool paused)
    {
        if (!paused)
            FollowContext();
    }

    /// <summary>Shows the slot as it is now. A timed completion from before must not outlive that.</summary>
    void FollowContext()
    {
        // Comes first, so that there is at most one timed call, and none for a slot that is no
        // longer researching.
        CancelInvoke(ResearchComplete);
        if (SpaceshipState != SpaceLabState.Researching)
        {
            // Any state other than Researching and Complete is shown as standby.
            view.SetState(SpaceshipState == SpaceLabState.Complete ? State.Complete : State.Standby);
            return;
        }
        view.SetState(State.Research);
        view.remainTime.SetTargetTimeUtc(m_context.ResearchCompleteDate);
        // The delay is worked out afresh from the clock each time: an end at 12:00:30 seen at
        // 12:00:10 gives 20 seconds.
        Invoke(ResearchComplete, (m_context.ResearchCompleteDate - Clock.UtcNow).TotalSeconds);
    }

    void StartResearch() =>
        DlgResearchStart
            .Show()
            .Done(dialog =>
            {
                if (dialog.Result == DialogResult.Yes)
                    Request(m_context.ReqStartResearch);
            });

    void FinishNow()
    {
        // The clock is read once, so that the check and the log speak of the same moment.
        var (end, now) = (m_context.ResearchCompleteDate, Clock.UtcNow);
        // With no time left there is nothing to buy, so the slot is only drawn again.
        if (end <= now)
        {
            Lw.Error("The research was complete already at {0}.", end);
            FollowContext();
            return;
        }
        Lw.Debug("The research ends at {0}; it is {1}.", end, now);
        DlgBuyTime
            .Show(end, "", "", autoClose: true)
            .Done(dialog =>
            {
                // The request carries the price that the dialog arrived at.
                if (dialog.Result == DialogResult.Yes)
                    Request(() => m_context.ReqBuyResearchTime(dialog.CashPrice));
            });
    }

    /// <summary>
    /// Shared by the start and the purchase of time. The answer itself is not read: FollowContext
    /// draws from m_context.
    /// </summary>
    void Request(Func<IPromise<SpaceLabContext>> change) =>
        NetWait.During(this, change).Done(FollowContext, ReportFailure);

    void Collect() => NetWait.During(this, m_context.ReqResearchComplete).Done(Present, ReportFailure);

    void ReportFailure(Exception error)
    {
        Lw.Warning("A request of the lab failed: {0}", error.Message);
        DlgMessageBox.Show("ERR_SERVER_RESULT");
    }

    void Present(LogEvent.ReqResearchCompleteResponse answer)
    {
        // Otherwise the timed call could still set the view to complete after the ship was
        // collected.
        CancelInvoke(ResearchComplete);
        var tid = answer.Spaceship.TID;
        // Asked before the ship is added, since afterwards every ship would pass as owned.
        if (App.Player.FindSpaceship(tid) is null)
            PresentNewShip(tid, answer.IsAddedSlot);
        else
            PresentExperience(tid);
    }

    /// <summary>
    /// The ship joins the player before the dialog opens. The slot is drawn anew, and the page
    /// told, only once the dialog is done.
    /// </summary>
    void PresentNewShip(int tid, bool isAddedSlot)
    {
        App.Player.AddSpaceship(tid);
        App.Player.UpdateSpaceshipAbilities();
        DlgNewSpaceship
            .Show(tid)
            .Done(dialog =>
            {
                FollowContext();
                HandleGetNewSpaceship?.Invoke(dialog.Result == DialogResult.Yes, isAddedSlot);
            });
    }

    /// <summary>
    /// The dialog adds the experience when it opens, so the abilities are worked out after it;
    /// before, they would still rest on the old level.
    /// </summary>
    void PresentExperience(int tid) =>
        DlgResearchComplete
            .Show(tid)
            .Done(() =>
            {
                FollowContext();
                App.Player.UpdateSpaceshipAbilities();
                App.Player.UpdateSpaceshipSetAbilities();
            });

    void OnAdRewarded(object? sender, EventArg args)
    {
        // Every slot hears of every advert. This one goes on only if the target is a research and
        // the id, sent as text, is its own index: "2" fits the context with Index 2. A missing or
        // unreadable id is passed over.
        if (
            args["TargetType"] is not kAdTargetResearch
            || !int.TryParse(args["TargetId"] as string, out var index)
            || index != m_context.Index
        )
            return;
        // Set before FollowContext, which takes both the countdown and the timed call from it.
        m_context.ResearchCompleteDate = args.Get<DateTime>("CompleteTime");
        Lw.Debug("An advert moved the end of the research to {0}.", m_context.ResearchCompleteDate);
        FollowContext();
    }
}
