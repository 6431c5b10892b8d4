namespace Velquin.Game;

/// <summary>The places of a quest's crew.</summary>
public sealed class CrewSlotsView
{
    public readonly SceneObject[] inputCreature = new SceneObject[QuestCrew.kMaxSize];
    public readonly CrewSlotView[] slots = new CrewSlotView[QuestCrew.kMaxSize];

    /// <summary>Those who are shown, in the order of their places.</summary>
    public string[] Ids => [.. slots.Select(slot => slot.Tag).OfType<string>()];

    public void Show(TavernQuestData quest, string[] ids)
    {
        foreach (var (index, slot) in slots.Index())
        {
            inputCreature[index].SetActive(index < quest.ReqNumber);
            slot.Show(ids.ElementAtOrDefault(index), QuestCrew.StatOf(quest));
        }
    }
}
