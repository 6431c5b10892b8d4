namespace Velquin.Game;

// Friends, their avatars, and the star being visited.
public sealed partial class PlayerData
{
    /// <summary>Null until the first friend operation has been answered.</summary>
    public GSPlayerFriend? FriendInfo { get; set; }

    /// <summary>The friends' avatars that can work in buildings and run station quests.</summary>
    public List<GSFriendAvatar> FriendAvatarList { get; private set; } = [];

    /// <summary>Whether the home star on screen is the one of <see cref="FriendStarData"/>.</summary>
    public bool IsFriendStar { get; set; }

    public GSFriendStar? FriendStarData { get; set; }

    public void SetIsFriendStar(bool isFriendStar) => IsFriendStar = isFriendStar;

    public bool IsNewRequestFriend() => FriendInfo?.AcceptWaits.Length > 0;

    public GSFriendAvatar[] GetAvatarInfo() => [.. FriendAvatarList];

    public GSFriendAvatar? FindAvatarInfo(string? playerId) =>
        string.IsNullOrEmpty(playerId) ? null : FriendAvatarList.Find(avatar => avatar.PlayerId == playerId);

    /// <summary>The avatars of the given friends in the order of the friend list; null when no ids are given.</summary>
    public GSFriendAvatar[]? FindFriendAvatar(IReadOnlyCollection<string>? playerIds) =>
        playerIds is { Count: > 0 }
            ? [.. FriendAvatarList.Join(playerIds, avatar => avatar.PlayerId, id => id, (avatar, _) => avatar)]
            : null;

    /// <summary>As <see cref="FindAvatarInfo"/>, but warns of an id that is neither a friend's nor that of a free slot.</summary>
    public GSFriendAvatar? FindFriendAvatar(string? playerId)
    {
        if (playerId is null or "" or BuildingContext.kFreeSlot)
            return null;

        var avatar = FindAvatarInfo(playerId);
        if (avatar is null)
            Lw.Warning("The friend looked for is not there: {0}", playerId);
        return avatar;
    }

    /// <summary>Notes where a friend's avatar works; an empty UID frees it.</summary>
    public void SetAssignBuilding(string buildingUid, string playerId)
    {
        if (FindAvatarInfo(playerId) is { } avatar)
            avatar.AssigedBuildingUid = buildingUid;
        else
            Lw.Debug("No friend has this id; it may have been removed");
    }

    public void UpdateAssignAvatarInfo(GSFriendAvatar friend)
    {
        if (FindAvatarInfo(friend.PlayerId) is not { } avatar)
            return;

        avatar.AssigedBuildingUid = friend.AssigedBuildingUid;
        avatar.CoolTime = friend.CoolTime;
    }
}
