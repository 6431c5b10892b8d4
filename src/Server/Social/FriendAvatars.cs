namespace Velquin.Server;

static class FriendAvatars
{
    /// <summary>An avatar at work keeps the stats that it started with.</summary>
    public static object List(Call call) =>
        new
        {
            FriendAvatarList = call
                .World.Friends.FriendsOf(call.PlayerId)
                .ConvertAll(id => AtWork(call.Player, id) ?? Look(call, id)),
        };

    /// <summary>The record of a free friend's avatar that goes to work, with stats from the store and not from the client.</summary>
    public static FriendAvatar Engage(Call call, string friendId, Building building, DateTime until)
    {
        Refusal.Unless(call.World.Friends.AreFriends(call.PlayerId, friendId), ErrorCode.NotFriends);
        Refusal.Unless(AtWork(call.Player, friendId) == null, ErrorCode.Busy);
        return Look(call, friendId) with { AssigedBuildingUid = building.UID, CoolTime = until };
    }

    static FriendAvatar? AtWork(Player player, string friendId) =>
        player
            .Buildings.SelectMany(building => building.QuestRunnerFriendAvatars.Append(building.FriendAvatar))
            .FirstOrDefault(avatar => avatar?.PlayerId == friendId);

    static FriendAvatar Look(Call call, string friendId)
    {
        var profile = call.World.Accounts.Get(friendId);
        var avatar = call.World.Accounts.PeekAvatar(friendId);
        return new FriendAvatar(
            friendId,
            profile.Name,
            profile.PictureId,
            avatar.TotalStatValues,
            avatar.GetWornParts()
        );
    }
}
