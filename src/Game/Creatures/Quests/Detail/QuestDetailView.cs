namespace Velquin.Game;

public abstract class QuestDetailView : EzAnimateView
{
    public readonly QuestSummaryView summary = new();
    public Label story = null!;
    public readonly QuestNeedsView needs = new();
    public readonly CrewSlotsView crew = new();

    /// <summary>Says that the crew is ready, or what it lacks.</summary>
    public Label feedLabel = null!;
    public Button buttonStart = null!;

    public abstract void OnClickAutoPlace();

    public abstract void OnClickStartQuest();
}
