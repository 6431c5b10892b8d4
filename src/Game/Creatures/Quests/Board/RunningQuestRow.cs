namespace Velquin.Game;

/// <summary>A quest under way. Its dialog removes it once it has been collected.</summary>
public abstract class RunningQuestRow<TView> : EzViewController<TView>, IRunningQuestRow
    where TView : RunningQuestRowView
{
    TavernQuestContext m_context = null!;

    public TavernQuestContext Context => m_context;

    SingleRequest Request => field ??= new(this);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<TavernQuestContext>("TavernQuestContext");
        Owner.Name = $"Running_{Context.TID}";
    }

    protected abstract IPromise<BundleItem[]> ReqComplete(int cashPrice);

    // Not sooner: on a hidden tab the selectors have yet to be created, which resets them.
    protected override void OnStart()
    {
        view.summary.Show(Context.Row);
        view.remainBar.SetTargetTimeUtc(Context.CompleteTime, Context.StartTime);
        view.remainTime.SetTargetTimeUtc(Context.CompleteTime);
        view.remainTime.OnComplete += ButtonTimeEnd;
        view.btnToggle.SetToggleValue(!Context.CanComplete());
    }

    protected void Collect() => Complete(0);

    protected void FinishNow() =>
        DlgBuyTime
            .Show(Context.CompleteTime, "", "", autoClose: true)
            .Done(offer =>
            {
                if (offer.Result == DialogResult.Yes && this.IsAlive())
                    Complete(offer.CashPrice);
            });

    void ButtonTimeEnd() => view.btnToggle.SetToggleValue(false);

    // The rewards are shown even when the dialog has closed meanwhile.
    void Complete(int cashPrice) => Request.Send(() => ReqComplete(cashPrice).Map(ShowRewards));

    BundleItem[] ShowRewards(BundleItem[] rewards)
    {
        Lw.Debug("Reward Item Count {0}", rewards.Length);
        OverlayReward.Show(rewards);
        return rewards;
    }
}
