namespace Velquin.Game;

/// <summary>A row that shows one player. The three kinds differ in their buttons.</summary>
public abstract class UCFriendItem<TView> : EzViewController<TView>, IFriendItem
    where TView : UCFriendItemView
{
    protected GSFriend m_data = null!;

    /// <summary>Whether there was room when the list was filled. After that the server decides.</summary>
    bool m_canAddFriend;

    public string? PlayerId => m_data?.PlayerId;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<GSFriend>("Data");
        m_canAddFriend = dataSource.Get<bool>("CanAddFriend");
        view.userName.Text = m_data.DisplayName ?? "";
        view.userRank.Text = $"{m_data.Rank}";
        view.ShowLastLogin(Clock.UtcNow - m_data.LatestLoginTime);
        view.userThumb.ShowUpload(m_data.AvatarPictureUploadId);
    }

    /// <summary>Tells the player when there is no room for another friend.</summary>
    protected bool CheckRoom()
    {
        if (!m_canAddFriend)
            ShowNotice("NO_MORE_ADD_FRIEND");
        return m_canAddFriend;
    }

    /// <summary>Sends a request about this row's player, and tells the page when it has succeeded.</summary>
    protected void Request(Func<string, IPromise<bool>> request, string doneEventID, string? noticeKey = null) =>
        NetWait
            .During(this, () => request(m_data.PlayerId))
            .OnSuccess(this, _ =>
            {
                if (noticeKey is not null)
                    ShowNotice(noticeKey);
                SendEvent(doneEventID, new EventArg { ["PlayerId"] = m_data.PlayerId });
            });

    static void ShowNotice(string key) =>
        OverlayNotice.ShowForTopLayer(Localization.Get(key), PageFriend.kNoticeSeconds);
}
