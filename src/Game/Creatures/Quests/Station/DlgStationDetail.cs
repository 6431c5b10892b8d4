/*
 * Lets the player choose friends' avatars for a station quest and start it. Pick opens the picker
 * with the current selection, and HandlePickerClosed takes over when it closes. ReqStart records
 * the friends it sends in m_sent, and SendOff looks them up there.
 */
namespace Velquin.Game;

public sealed class DlgStationDetail() : DlgQuestDetail<DlgStationDetailView>(TavernQuestContext.QuestRunner.Avatar)
{
    /// <summary>
    /// The friends in the latest start request; empty until ReqStart runs, so SendOff can't find
    /// anyone before that.
    /// </summary>
    GSFriendAvatar[] m_sent = [];

    /// <summary>
    /// Only free friends count here, whereas the picker lists them all.
    /// </summary>
    protected override QuestCrew Unassigned => new(m_data, App.Player.GetAvatarInfo().Where(friend => friend.IsFree));

    public static IPromise<DlgStationDetail> Show(TavernQuestData data) =>
        EzUI.Show<DlgStationDetail>(new DataSource { ["TavernQuestData"] = data });

    public string[] GetSelectedAvatarUIDs() => [.. m_selectedUIDs];

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_STATION_AVATAR_SLOT, view, Pick);
        registrar.AddEventListener(EventID.UI_STATION_AUTO_PLACE, view, AutoPlace);
        registrar.AddEventListener(EventID.UI_STATION_START_QUEST, view, StartQuest);
    }

    protected override QuestCrew CrewOf(string[] ids) => TavernQuestContext.CrewOfAvatars(m_data, ids);

    protected override IPromise<TavernQuestContext> ReqStart()
    {
        // Read once, so that the reply updates the same building that the request named. If it is
        // null, the update is skipped.
        var station = DlgStation.Building;
        // Copied into an array, so later changes to the selection don't alter it. The order is
        // that of the friend list, not of picking.
        m_sent = [.. App.Player.GetAvatarInfo().Where(friend => m_selectedUIDs.Contains(friend.PlayerId))];
        return App
            .Player.MyStar.ReqStartAvatarQuest(station?.UID ?? "", m_data, m_sent)
            .Map(quest =>
            {
                // Runs when the request yields its quest, which is then passed on unchanged.
                station?.QuestRunnerFriendAvatars.AddRange(m_sent);
                return quest;
            });
    }

    protected override IPromise<OverlayMissionStartFx> SendOff(string id) =>
        OverlayMissionStartFx.Show(m_sent.First(friend => friend.PlayerId == id));

    void Pick() => DlgStationDetailInput.Show(m_data, GetSelectedAvatarUIDs()).Done(HandlePickerClosed);
}
