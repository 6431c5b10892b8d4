/*
 * Lets the player fill a quest's crew places from a list of cards. The places hold the selection,
 * and Selection reads it back from them. A tap on a card fills or empties a place, and a tap on a
 * place empties it and unselects its card, so the two sides stay in step. After each change the
 * needs are worked out again from the crew shown.
 */
namespace Velquin.Game;

/// <summary>Picks a quest's crew by hand. The selection counts only when the result is Yes.</summary>
/// <param name="selectionKey">The argument that holds the crew so far.</param>
public abstract class DlgCrewPicker<TView>(string selectionKey) : EzDialog<TView>
    where TView : CrewPickerView
{
    readonly List<ICrewCard> m_candidates = [];
    protected TavernQuestData m_data = null!;

    public string[] Selection => view.crew.Ids;

    protected StatKind Stat => QuestCrew.StatOf(m_data);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<TavernQuestData>("TavernQuestData");
        // A missing argument, or one that is not a string array, counts as an empty crew.
        view.crew.Show(m_data, dataSource.GetValueOrDefault(selectionKey) as string[] ?? []);
        UpdateSelectionStatValue();
        UpdateCandidates();
    }

    protected abstract QuestCrew CrewOf(string[] ids);

    /// <summary>The arguments of each card.</summary>
    protected abstract IEnumerable<DataSource> Candidates();

    protected void HandleSlotClick(object? sender, EventArg args)
    {
        if (sender != view)
            return;

        // An index outside the places is moved to the nearest one.
        var slot = view.crew.slots[Math.Clamp(args.Get<int>("Index"), 0, QuestCrew.kMaxSize - 1)];
        m_candidates.Find(card => card.Id == slot.Tag)?.UnselectSlot();
        UpdateCreatureSlot(slot, null);
    }

    void UpdateCandidates()
    {
        foreach (var arguments in Candidates())
        {
            var card = view.listGrid.AddRow<EzController>(view.listItem, arguments).GetComponent<ICrewCard>()!;
            card.OnClick += OnClickCard;
            m_candidates.Add(card);
        }
        view.listGrid.Reposition();
    }

    void OnClickCard(ICrewCard card)
    {
        // The card has already switched when this runs: newly selected, it looks for an empty
        // place; unselected, for the place that holds it.
        var (wanted, next) = card.IsSelected ? ((string?)null, (string?)card.Id) : (card.Id, null);
        // Only the first ReqNumber places are shown, so a quest for 2 must not put a third pick
        // into a hidden place.
        if (view.crew.slots.Take(m_data.ReqNumber).FirstOrDefault(slot => slot.Tag == wanted) is { } found)
        {
            UpdateCreatureSlot(found, next);
            return;
        }

        CrewNotice.Show("ERROR_CANT_MORE_SELECTION");
        // No place was found, so the card's own switch is undone.
        card.UnselectSlot();
    }

    void UpdateCreatureSlot(CrewSlotView slot, string? id)
    {
        slot.Show(id, Stat);
        UpdateSelectionStatValue();
    }

    void UpdateSelectionStatValue() => view.needs.Show(CrewOf(Selection));
}
