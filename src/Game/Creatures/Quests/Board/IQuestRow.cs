namespace Velquin.Game;

public delegate void QuestStartedEvent(IQuestRow row, TavernQuestContext context, TavernQuestData data);

/// <summary>A quest on offer, as its dialog sees it.</summary>
public interface IQuestRow
{
    event QuestStartedEvent? OnQuestStarted;

    SceneObject Owner { get; }

    void UpdateStartEnabled();
}
