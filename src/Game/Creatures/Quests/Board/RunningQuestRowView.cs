namespace Velquin.Game;

public abstract class RunningQuestRowView : EzView
{
    public readonly QuestSummaryView summary = new();
    public UITimeTracker remainTime = null!;
    public UITimeSlider remainBar = null!;

    /// <summary>On while the quest runs, off when it can be collected.</summary>
    public ToggleSelector btnToggle = null!;

    public abstract void OnClickInstantComplete();

    public abstract void OnClickItemComplete();
}
