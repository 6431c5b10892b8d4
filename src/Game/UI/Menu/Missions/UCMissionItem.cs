/*
 * Shows one mission and passes on a press of its claim button. SetDataSource must run before the
 * event handlers or MissionTID are used, since they read m_context. Later progress changes arrive
 * as events and go through ShowProgress again.
 */
namespace Velquin.Game;

/// <summary>One daily quest or achievement, with its progress and its reward.</summary>
public sealed class UCMissionItem : EzViewController<UCMisstionItemView>
{
    public delegate void EventClickReward(MissionContext context);

    MissionContext m_context = null!;

    public event EventClickReward? OnClickReward;

    public int MissionTID => m_context.TID;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<MissionContext>("MissionContext");
        var row = m_context.Row;
        Owner.Name = $"Mission{MissionTID}";
        view.questIcon.SpriteName = row.Icon;
        view.questText.Text = m_context.GetMissionKind()!.ToString();
        // Reward[0] is the type id that gives the icon, and Reward[1] the amount.
        view.rewardIcon.SpriteName = TypeID.GetIconName(row.Reward[0]);
        view.rewardCount.Text = row.Reward[1].ToPriceString();
        ShowProgress(m_context);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        // The view is given as the sender to listen to, which ties the press to this row and its
        // own mission.
        registrar.AddEventListener(EventID.UI_GET_MISSION_REWARD, view, () => OnClickReward?.Invoke(m_context));
        registrar.AddEventListener(EventID.MISSION_VALUE_CHANGED, (sender, _) =>
        {
            if (sender is MissionContext changed && changed.TID == MissionTID)
                ShowProgress(changed);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnClickReward = null;
    }

    void ShowProgress(MissionContext context)
    {
        var kind = context.GetMissionKind()!;
        view.progress.Value = kind.GetProgressValue();
        view.progressFill.Colour = context.IsComplete() ? Theme.Green : Theme.Cyan;
        // Progress is a fraction of the target, so 0.25 of a target of 40 reads 10 / 40.
        view.progressText.Text = $"{kind.GetProgressValue() * kind.TargetValue:N0} / {kind.TargetValue:N0}";
        view.buttonGet.IsEnabled = context.IsComplete();
    }
}
