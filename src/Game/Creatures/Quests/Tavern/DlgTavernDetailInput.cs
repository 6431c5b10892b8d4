/*
 * Lets the player pick creatures for a tavern quest and narrow the cards by species. The selection
 * lives in DlgCrewPicker, and filtering only hides cards, so it doesn't change who is selected.
 */
namespace Velquin.Game;

/// <summary>
/// Must equal the key under which Show stores the UIDs.
/// </summary>
public sealed class DlgTavernDetailInput() : DlgCrewPicker<DlgTavernDetailInputView>("AlienUIDs")
{
    public string[] SelectedAlienUIDs => Selection;

    public static IPromise<DlgTavernDetailInput> Show(TavernQuestData data, string[] alienUids) =>
        EzUI.Show<DlgTavernDetailInput>(new DataSource { ["TavernQuestData"] = data, ["AlienUIDs"] = alienUids });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_TOGGLE_VALUE_CHANGED, Filter);
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK, HandleSlotClick);
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_INPUT_DONE, view, () => Close(DialogResult.Yes));
    }

    protected override QuestCrew CrewOf(string[] ids) => TavernQuestContext.CrewOfAliens(m_data, ids);

    protected override IEnumerable<DataSource> Candidates() =>
        App
            .Player.GetAliens()
            .Select(creature => new DataSource
            {
                ["AlienStatKind"] = Stat,
                ["AlienContext"] = creature,
                ["Selected"] = Selection.Contains(creature.UID),
                ["IsLocked"] = false,
                ["BuildingUid"] = UCTavernCreatureSlot.kNoBuilding,
            });

    void Filter(object? sender, EventArg args)
    {
        // Skips other views' events and toggles that were switched off, so only the tab just
        // chosen filters.
        if (sender != view || args.Get<Toggle>("UIToggle") is not { Value: true } toggle)
            return;

        // The toggle at index 2 gives species 3. A toggle not in the array gives -1 + 1 = 0, which
        // stands for all species, so the check below tells filterAll from a stranger.
        var species = Array.IndexOf(view.filterRace, toggle) + 1;
        if (species == 0 && toggle != view.filterAll)
        {
            Lw.Error("There is no filter called '{0}'.", toggle.Owner.Name);
            return;
        }

        // Inactive cards are included, or those hidden by the last filter could never come back.
        foreach (var card in view.listGrid.Owner.GetComponentsInChildren<UCTavernCreatureSlot>(includeInactive: true))
            card.Owner.SetActive(species == 0 || card.Context.Species == species);
        // Laid out after the cards are switched, and the scroll position is reset last, on the new
        // layout.
        view.listGrid.Reposition();
        view.scrollGrid.ResetPosition();
    }
}
