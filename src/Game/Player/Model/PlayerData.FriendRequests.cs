/*
 * Asks the server about friends, their avatars and their stars, and keeps answers in FriendInfo,
 * FriendAvatarList and FriendStarData. Inviting, removing, accepting and denying share
 * ChangeFriends, which stores the returned lists through RefreshFriendList and so raises
 * REFRESH_FRIEND_LIST. Searching and asking for the research point value only pass the answer on.
 * State changes when a response arrives, and failures go through ShowingErrors.
 */
namespace Velquin.Game;

// Server operations about other players.
public sealed partial class PlayerData
{
    /// <summary>
    /// Stores the lists without raising REFRESH_FRIEND_LIST, so a caller has to act on the resolved
    /// value itself.
    /// </summary>
    public IPromise<GSPlayerFriend> ReqFriendsInfo() =>
        LogEvent.ReqFriendsInfo().Map(response => FriendInfo = response.FriendInfo).ShowingErrors();

    /// <summary>Resolves with null when nobody has that display name.</summary>
    public IPromise<GSFriend?> ReqSearchFriend(string playreID) =>
        LogEvent
            .ReqSearchFriend(playreID)
            .Map(response => response.Success ? response.PlayerInfo : null)
            .ShowingErrors();

    public IPromise<GSFriend[]> ReqInvitableFriends() =>
        LogEvent
            .ReqInvitableFriends()
            .Map(response =>
            {
                // The answer brings the player's own lists as well, so these are stored and
                // announced before the invitable players are handed over.
                RefreshFriendList(response.MyFriendInfo);
                return response.InvitableFriends.ToArray();
            })
            .ShowingErrors();

    public IPromise<bool> ReqInviteFriend(string playerId) => ChangeFriends(LogEvent.ReqInviteFriend(playerId));

    public IPromise<bool> ReqRemoveFriend(string playerId) => ChangeFriends(LogEvent.ReqDeleteFriend(playerId));

    public IPromise<bool> ReqAcceptFriend(string playerId) => ChangeFriends(LogEvent.ReqAcceptFriend(playerId));

    public IPromise<bool> ReqDenyInviteFriend(string playerId) => ChangeFriends(LogEvent.ReqDenyInviteFriend(playerId));

    public IPromise<GSFriendAvatar[]> ReqFriendAvatarInfo() =>
        LogEvent
            .ReqFriendAvatarInfo()
            .Map(response =>
            {
                // The new list replaces the old one whole, so avatars missing from the answer are
                // gone; the caller gets an array of its own.
                FriendAvatarList = [.. response.FriendAvatarList];
                return GetAvatarInfo();
            })
            .ShowingErrors();

    /// <summary>Fetches a star into <see cref="FriendStarData"/> and resolves with its owner's name.</summary>
    public IPromise<string?> ReqPlayerMyStarInfo(string playerId, string displayName) =>
        LogEvent
            .ReqPlayerMyStar(playerId, displayName)
            .Map(response => (FriendStarData = response.FriendStarData).FriendDisplayName)
            .ShowingErrors();

    /// <summary>The research points that a visit to a friend would give now.</summary>
    /// <param name="stationBuildingUid">The player's own station.</param>
    public IPromise<CountableItem> ReqControlTowerRpValue(string friendId, string stationBuildingUid) =>
        LogEvent
            .ReqControlTowerRpValue(friendId, stationBuildingUid)
            .Map(response => new CountableItem(TypeID.RP, response.RpValue))
            .ShowingErrors();

    /// <summary>
    /// Rp changes through the balances in the answer; the returned item only tells the amount and
    /// is not added to Rp here.
    /// </summary>
    public IPromise<CountableItem> ReqGetControlTowerReward(
        string friendId,
        string stationBuildingUid,
        int clientRpValue
    ) =>
        LogEvent
            .ReqGetControlTowerReward(friendId, stationBuildingUid, clientRpValue)
            .Map(response =>
            {
                SetCurrencyBalance(response);
                return new CountableItem(TypeID.RP, response.RpValue);
            })
            .ShowingErrors();

    /// <summary>
    /// The constraint ensures that the answer has a FriendInfo to store. The mapping yields only
    /// true, so a failure does not show as false.
    /// </summary>
    IPromise<bool> ChangeFriends<T>(IPromise<T> request)
        where T : LogEvent.ReqFriendsInfoResponse =>
        request
            .Map(response =>
            {
                RefreshFriendList(response.FriendInfo);
                return true;
            })
            .ShowingErrors();

    /// <summary>Takes the lists that the server sent, and tells the screens that show them.</summary>
    public void RefreshFriendList(GSPlayerFriend friendInfo)
    {
        // Stored before the event, so that a listener reading FriendInfo gets the new lists.
        FriendInfo = friendInfo;
        SendEvent(EventID.REFRESH_FRIEND_LIST);
    }
}
