/*
 * Lets the player pick friends for a station quest. The selection lives in DlgCrewPicker, and the
 * caller reads it from SelectedAvatarUIDs once the dialog has closed.
 */
namespace Velquin.Game;

/// <summary>
/// The key given to the base must be the one under which Show stores the UIDs.
/// </summary>
public sealed class DlgStationDetailInput() : DlgCrewPicker<DlgStationDetailInputView>("AvatarUIDs")
{
    public string[] SelectedAvatarUIDs => Selection;

    public static IPromise<DlgStationDetailInput> Show(TavernQuestData data, string[] avatarUids) =>
        EzUI.Show<DlgStationDetailInput>(new DataSource { ["TavernQuestData"] = data, ["AvatarUIDs"] = avatarUids });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_STATION_AVATAR_SELECTED_SLOT_CLICK, HandleSlotClick);
        registrar.AddEventListener(EventID.UI_STATION_AVATAR_INPUT_DONE, view, () => Close(DialogResult.Yes));
    }

    protected override QuestCrew CrewOf(string[] ids) => TavernQuestContext.CrewOfAvatars(m_data, ids);

    /// <summary>
    /// Offers every friend, busy or not. The keys must match those that
    /// UCStationAvatarSlot.SetDataSource reads; IsLocked is left out, which the card takes as
    /// unlocked.
    /// </summary>
    protected override IEnumerable<DataSource> Candidates() =>
        App
            .Player.GetAvatarInfo()
            .Select(friend => new DataSource
            {
                ["AvatarStatKind"] = Stat,
                ["AvatarInfo"] = friend,
                ["Selected"] = Selection.Contains(friend.PlayerId),
            });
}
