namespace Protocol;

/// <summary>The new workers of one building, as part of a batched assignment.</summary>
public sealed class GSBuildingAssigns(string buildingUid, string[] alienUids, GSFriendAvatar? friendAvatar)
    : GSDataCompatible
{
    public string BuildingUid { get; } = buildingUid;
    public string[] AlienUids { get; } = alienUids;
    public GSFriendAvatar? FriendAvatar { get; } = friendAvatar;
}
