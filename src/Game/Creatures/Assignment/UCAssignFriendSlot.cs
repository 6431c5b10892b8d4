namespace Velquin.Game;

/// <summary>A friend who could supervise a building.</summary>
public sealed class UCAssignFriendSlot : CrewCard<UCAssignFriendSlotView>
{
    public GSFriendAvatar Friend { get; private set; } = null!;
    public override string Id => Friend.PlayerId;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var kind = dataSource.Get<StatKind>("StatKind");
        Friend = dataSource.Get<GSFriendAvatar>("FriendData");
        view.Show(Friend);
        ShowStat(kind, Friend.GetStat(kind));
    }

    /// <summary>Marks where the friend works now, if anywhere, or hides the mark.</summary>
    public void ActivePlaceMark(bool isActive)
    {
        // The friend list is replaced whenever it is fetched.
        Friend = App.Player.FindAvatarInfo(Id) ?? Friend;
        if (isActive)
            view.ShowWork(Friend);
        else
            view.inPlaceMark.SetActive(false);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_ASSIGN_FRIEND_PLACE, view, () => Tap(selectsItself: false));
}
