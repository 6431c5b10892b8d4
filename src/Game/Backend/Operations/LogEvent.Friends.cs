/*
 * Sends the social requests: reading and changing the friend list, finding players, listing
 * friends' avatars, and looking at or collecting from another player's star. Each method sends one
 * event and has Ask turn the answer into its own response type. The calls that change the friend
 * list answer in the same shape as the call that reads it, so one piece of caller code can handle
 * them all. No state is kept between calls, and the caller passes in the ids each time.
 */
namespace Velquin.Game;

// Friend lists, lendable avatars, and visits to other players' stars.
public static partial class LogEvent
{
    public static IPromise<ReqFriendsInfoResponse> ReqFriendsInfo() =>
        Event("ReqFriendsInfo").Ask(data => new ReqFriendsInfoResponse(data));

    public static IPromise<ReqInviteFriendResponse> ReqInviteFriend(string playerId) =>
        Event("ReqInviteFriend").SetEventAttribute("PlayerId", playerId).Ask(data => new ReqInviteFriendResponse(data));

    public static IPromise<ReqAcceptFriendResponse> ReqAcceptFriend(string playerId) =>
        Event("ReqAcceptFriend").SetEventAttribute("PlayerId", playerId).Ask(data => new ReqAcceptFriendResponse(data));

    public static IPromise<ReqDenyInviteFriendResponse> ReqDenyInviteFriend(string playerId) =>
        Event("ReqDenyInviteFriend")
            .SetEventAttribute("PlayerId", playerId)
            .Ask(data => new ReqDenyInviteFriendResponse(data));

    public static IPromise<ReqDeleteFriendResponse> ReqDeleteFriend(string playerId) =>
        Event("ReqDeleteFriend").SetEventAttribute("PlayerId", playerId).Ask(data => new ReqDeleteFriendResponse(data));

    /// <summary>
    /// Takes a display name, where the invite, accept, deny and delete calls take a player id. A
    /// search without a match can still resolve, so check Success on the response.
    /// </summary>
    public static IPromise<ReqSearchFriendResponse> ReqSearchFriend(string displayName) =>
        Event("ReqSearchFriend")
            .SetEventAttribute("DisplayName", displayName)
            .Ask(data => new ReqSearchFriendResponse(data));

    public static IPromise<ReqInvitableFriendsResponse> ReqInvitableFriends() =>
        Event("ReqInvitableFriends").Ask(data => new ReqInvitableFriendsResponse(data));

    public static IPromise<ReqFriendAvatarInfoResponse> ReqFriendAvatarInfo() =>
        Event("ReqFriendAvatarInfo").Ask(data => new ReqFriendAvatarInfoResponse(data));

    /// <summary>The research points waiting at a friend's star. The station is the player's own.</summary>
    public static IPromise<ReqControlTowerRpValueResponse> ReqControlTowerRpValue(
        string friendId,
        string stationBuildingUid
    ) =>
        Event("ReqControlTowerRpValue")
            .SetEventAttribute("FriendId", friendId)
            .SetEventAttribute("ControlTowerUid", stationBuildingUid)
            .Ask(data => new ReqControlTowerRpValueResponse(data));

    /// <summary>
    /// The caller's own figure goes out as RpValue, and the answer has an RpValue of its own. Once
    /// the promise resolves, go by the one in the response, not by the argument.
    /// </summary>
    public static IPromise<ReqGetControlTowerRewardResponse> ReqGetControlTowerReward(
        string friendId,
        string stationBuildingUid,
        int clientRpValue
    ) =>
        Event("ReqGetControlTowerReward")
            .SetEventAttribute("FriendId", friendId)
            .SetEventAttribute("ControlTowerUid", stationBuildingUid)
            .SetEventAttribute("RpValue", clientRpValue)
            .Ask(data => new ReqGetControlTowerRewardResponse(data));

    /// <summary>
    /// The event sent is ReqFriendMyStar, which differs from the method's name, so renaming the
    /// method must leave that string alone. The display name may be null and is passed on as it is.
    /// </summary>
    public static IPromise<ReqPlayerMyStarResponse> ReqPlayerMyStar(string playerId, string? displayName) =>
        Event("ReqFriendMyStar")
            .SetEventAttribute("PlayerId", playerId)
            .SetEventAttribute("DisplayName", displayName)
            .Ask(data => new ReqPlayerMyStarResponse(data));

    /// <summary>
    /// Left unsealed because the invite, accept, deny and delete responses derive from it. They add
    /// no members, but give each call a promise type of its own.
    /// </summary>
    public class ReqFriendsInfoResponse(ScriptData data)
    {
        /// <summary>
        /// The whole Result object is the friend record, so it is read from data itself and not
        /// from a key inside data.Result.
        /// </summary>
        public GSPlayerFriend FriendInfo { get; } = data.Record<GSPlayerFriend>("Result");
    }

    public sealed class ReqInviteFriendResponse(ScriptData data) : ReqFriendsInfoResponse(data);

    public sealed class ReqAcceptFriendResponse(ScriptData data) : ReqFriendsInfoResponse(data);

    public sealed class ReqDenyInviteFriendResponse(ScriptData data) : ReqFriendsInfoResponse(data);

    public sealed class ReqDeleteFriendResponse(ScriptData data) : ReqFriendsInfoResponse(data);

    /// <summary>
    /// PlayerInfo is null whenever Success is false. It reads the flag from the answer a second
    /// time because a property initializer cannot use another instance property.
    /// </summary>
    public sealed class ReqSearchFriendResponse(ScriptData data)
    {
        public bool Success { get; } = data.Result.Flag("Success");
        public GSFriend? PlayerInfo { get; } =
            data.Result.Flag("Success") ? data.Result.Record<GSFriend>("PlayerInfo") : null;
    }

    /// <summary>
    /// Both values sit under Result2, not under the Result that most responses here read. Reading
    /// them through data.Result would look in the wrong object.
    /// </summary>
    public sealed class ReqInvitableFriendsResponse(ScriptData data)
    {
        public GSPlayerFriend MyFriendInfo { get; } = data.Child("Result2").Record<GSPlayerFriend>("FriendInfo");
        public List<GSFriend> InvitableFriends { get; } = data.Child("Result2").List<GSFriend>("Invitables");
    }

    public sealed class ReqFriendAvatarInfoResponse(ScriptData data)
    {
        public List<GSFriendAvatar> FriendAvatarList { get; } = data.Result.List<GSFriendAvatar>("FriendAvatarList");
    }

    public sealed class ReqControlTowerRpValueResponse(ScriptData data)
    {
        public int RpValue { get; } = data.Result.Int("RpValue");
    }

    /// <summary>
    /// Derives from CurrencyResponse because collecting can change balances, while
    /// ReqControlTowerRpValueResponse only reports a value.
    /// </summary>
    public sealed class ReqGetControlTowerRewardResponse(ScriptData data) : CurrencyResponse(data)
    {
        public int RpValue { get; } = data.Result.Int("RpValue");
    }

    public sealed class ReqPlayerMyStarResponse(ScriptData data)
    {
        /// <summary>
        /// Gathers four separate keys of Result into one object, so that a visit can be handed on
        /// as a single value. The display name may be null.
        /// </summary>
        public GSFriendStar FriendStarData { get; } =
            new()
            {
                FriendStarContext = data.Result.Record<MyStarContext>("FriendStar"),
                FriendStarAlienList = data.Result.List<AlienContext>("Aliens"),
                FriendAvatarPartsList = data.Result.List<AvatarPartsContext>("AvatarEquipPartsList"),
                FriendDisplayName = data.Result.Text("DisplayName"),
            };
    }
}
