namespace Velquin.Game;

/// <summary>A quest on offer. It says what the best crew that is free would lack.</summary>
public abstract class QuestRow<TView>(TavernQuestContext.QuestRunner runner) : EzViewController<TView>, IQuestRow
    where TView : QuestRowView
{
    protected TavernQuestData m_data = null!;

    public event QuestStartedEvent? OnQuestStarted;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<TavernQuestData>("TavernQuestData");
        Owner.Name = $"Quest_{m_data.TID}";
    }

    public void UpdateStartEnabled()
    {
        var shortfall = QuestShortfall.Describe(QuestCrew.Best(m_data, runner));
        view.smartIndicator.SetToggleValue(shortfall is not null);
        view.shortfall.Text = shortfall ?? "";
    }

    // Not sooner: on a hidden tab the selectors have yet to be created, which resets them.
    protected override void OnStart()
    {
        view.Show(m_data);
        UpdateStartEnabled();
    }

    protected override void OnDestroy() => OnQuestStarted = null;

    protected void HandleDetailClosed<TDetailView>(DlgQuestDetail<TDetailView> detail)
        where TDetailView : QuestDetailView
    {
        if (detail is { Result: DialogResult.Yes, ResultContext: { } started })
            OnQuestStarted?.Invoke(this, started, m_data);
    }
}
