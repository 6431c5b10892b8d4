/*
 * Shows one friend in the picker, filled from a data source that DlgStationDetailInput.Candidates
 * makes, and reports a tap on the card.
 */
namespace Velquin.Game;

/// <summary>A friend's card in the station's picker.</summary>
public sealed class UCStationAvatarSlot : CrewCard<UCStationAvatarSlotView>
{
    /// <summary>
    /// Null until SetDataSource has run, and reading Id before then throws.
    /// </summary>
    public GSFriendAvatar Context { get; private set; } = null!;
    public override string Id => Context.PlayerId;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var kind = dataSource.Get<StatKind>("AvatarStatKind");
        Context = dataSource.Get<GSFriendAvatar>("AvatarInfo");
        // A missing or null entry counts as unlocked.
        IsLocked = dataSource.GetValueOrDefault("IsLocked") is true;
        view.selectedMark.SetActive(dataSource.Get<bool>("Selected"));
        view.Show(Context);
        ShowStat(kind, Context.GetStat(kind));
    }

    public void Unselect() => UnselectSlot();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_STATION_AVATAR_PLACE, view, () => Tap(selectsItself: true));
}
