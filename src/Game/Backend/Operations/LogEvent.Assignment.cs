/*
 * Wraps three server events that change who works in which building. Each wrapper names its event,
 * sets the attributes and passes Ask a function that builds a typed response from the answer. The
 * responses read their values once, at construction, and apply nothing to the player's state here,
 * so that is left to whoever uses the promise.
 */
namespace Velquin.Game;

// Putting creatures and friends' avatars to work in buildings.
public static partial class LogEvent
{
    public static IPromise<ReqAssignAlienResponse> ReqAssignAlien(string buildingUid, string[] alienUids) =>
        Event("ReqAssignAlien")
            .SetEventAttribute("BuildingUid", buildingUid)
            .SetEventAttribute("AlienUids", alienUids)
            .Ask(data => new ReqAssignAlienResponse(data));

    /// <summary>
    /// The building's key is spelled BuildingUID here but BuildingUid in ReqAssignAlien, so the two
    /// cannot share a constant. The avatar goes out through ToGSData and comes back as a record of
    /// the same type.
    /// </summary>
    public static IPromise<ReqAssignFriendAvatarResponse> ReqAssignFriendAvatar(
        string buildingUid,
        GSFriendAvatar avatar
    ) =>
        Event("ReqAssignFriendAvatar")
            .SetEventAttribute("BuildingUID", buildingUid)
            .SetEventAttribute("FriendAvatar", avatar.ToGSData())
            .Ask(data => new ReqAssignFriendAvatarResponse(data));

    /// <summary>
    /// Sends changes to several buildings as one event, so one promise settles for the whole batch.
    /// </summary>
    public static IPromise<ReqAssignManagementResponse> ReqAssignManagement(GSBuildingAssigns[] changes) =>
        Event("ReqAssignManagement")
            .SetEventAttribute("BuildingAssigns", GSDataEx.FromList(changes))
            .Ask(data => new ReqAssignManagementResponse(data));

    public sealed class ReqAssignAlienResponse(ScriptData data)
    {
        public int AbilityValue { get; } = data.Result.Int("AbilityValue");
        public BuildingContext Building { get; } = data.Result.Record<BuildingContext>("Building");

        /// <summary>Every creature whose assignment changed.</summary>
        public List<AlienContext> UpdateAliens { get; } = data.Result.List<AlienContext>("UpdateAliens");
    }

    public sealed class ReqAssignFriendAvatarResponse(ScriptData data)
    {
        public GSFriendAvatar FriendAvatar { get; } = data.Result.Record<GSFriendAvatar>("FriendAvatar");
    }

    /// <summary>
    /// Where ReqAssignAlienResponse holds a single building, a batch answers with lists of
    /// creatures, buildings and friends' avatars, and a caller has to take in all three.
    /// </summary>
    public sealed class ReqAssignManagementResponse(ScriptData data)
    {
        public List<AlienContext> UpdatedAlienList { get; } = data.Result.List<AlienContext>("UpdatedAlienList");
        public List<BuildingContext> UpdatedBuildingList { get; } =
            data.Result.List<BuildingContext>("UpdatedBuildingList");
        public List<GSFriendAvatar> UpdatedFriendAvatarList { get; } =
            data.Result.List<GSFriendAvatar>("UpdatedFriendAvatarList");
    }
}
