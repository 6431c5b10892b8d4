/*
 * Lets the player choose creatures for a tavern quest and start it. Pick opens the picker with a
 * copy of the selection, and HandlePickerClosed takes over when it closes. Starting sends the
 * selected UIDs, and SendOff shows the departure of one creature.
 */
namespace Velquin.Game;

public sealed class DlgTavernDetail() : DlgQuestDetail<DlgTavernDetailView>(TavernQuestContext.QuestRunner.Alien)
{
    /// <summary>
    /// Leaves out creatures already assigned to a building.
    /// </summary>
    protected override QuestCrew Unassigned =>
        new(m_data, App.Player.GetAliens().Where(creature => !creature.IsAssignedBuilding()));

    public static IPromise<DlgTavernDetail> Show(TavernQuestData data) =>
        EzUI.Show<DlgTavernDetail>(new DataSource { ["TavernQuestData"] = data });

    public string[] GetSelectedAlienUIDs() => [.. m_selectedUIDs];

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_SLOT, view, Pick);
        registrar.AddEventListener(EventID.UI_TAVERN_AUTO_PLACE, view, AutoPlace);
        registrar.AddEventListener(EventID.UI_TAVERN_START_QUEST, view, StartQuest);
    }

    protected override QuestCrew CrewOf(string[] ids) => TavernQuestContext.CrewOfAliens(m_data, ids);

    protected override IPromise<TavernQuestContext> ReqStart() =>
        App.Player.MyStar.ReqStartAlienQuest(m_data, GetSelectedAlienUIDs());

    /// <summary>
    /// Looks the creature up again by its UID, so the id must belong to one the player has.
    /// </summary>
    protected override IPromise<OverlayMissionStartFx> SendOff(string id) =>
        OverlayMissionStartFx.Show(App.Player.FindAlien(id)!);

    void Pick() => DlgTavernDetailInput.Show(m_data, GetSelectedAlienUIDs()).Done(HandlePickerClosed);
}
