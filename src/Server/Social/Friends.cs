namespace Velquin.Server;

static class Friends
{
    const int kMaxInvitations = 50;

    /// <summary>A household's or a school's friends, who share one address.</summary>
    const int kInvitationsPerAddress = 5;
    const int kSuggestions = 12;

    /// <summary>
    /// New invitations of one player: more than the game's friends page offers at once. An invitation open already is
    /// no new one, but one that took the place of another's from the same address would be, again and again.
    /// </summary>
    static readonly RateLimit kNewInvitations = new("Invitation", Burst: 20, TimeSpan.FromMinutes(1));

    public static GSPlayerFriend Lists(Call call) => ListsOf(call, call.PlayerId);

    public static GSPlayerFriend Invite(Call call)
    {
        var store = call.World.Friends;
        var other = call.World.Accounts.Get(call.Args.Text("PlayerId"));
        Refusal.Unless(other.Id != call.PlayerId, ErrorCode.NotAllowed);
        Refusal.Unless(!store.AreFriends(call.PlayerId, other.Id), ErrorCode.AlreadyFriends);

        // Two who invite each other need no further answer.
        if (other.IsComputer || store.RemoveInvitation(other.Id, call.PlayerId))
            return Befriend(call, other);
        Refusal.Unless(HasRoom(call, call.PlayerId, call.Player), ErrorCode.FriendListFull);
        // The other was told of an invitation that is open already.
        if (!store.Invite(call.PlayerId, other.Id, call.Address, call.Now))
            return Lists(call);
        kNewInvitations.Take(call);
        MakeRoom(call, other.Id, call.Address);
        call.PushTo(other.Id, MessageId.kFriendInvitation, ListsOf(call, other.Id));
        return Lists(call);
    }

    /// <summary>
    /// Keeps a player's open invitations to <see cref="kMaxInvitations"/>, of which one network address holds at most
    /// <see cref="kInvitationsPerAddress"/>, by dropping the oldest of the address that holds the most. So a new
    /// invitation always gets in, and accounts made at a few addresses cannot crowd out those of the rest of the world.
    /// </summary>
    static void MakeRoom(Call call, string playerId, string address)
    {
        var store = call.World.Friends;
        var held = store.InvitationsByAddress(playerId);
        var own = held.Single(share => share.Address == address);
        if (own.Count > kInvitationsPerAddress)
            store.RemoveInvitation(own.Oldest, playerId);
        else if (held.Sum(share => share.Count) > kMaxInvitations)
            store.RemoveInvitation(
                held.OrderByDescending(share => share.Count).ThenBy(share => share.OldestMade).First().Oldest,
                playerId
            );
    }

    public static GSPlayerFriend Accept(Call call) => Befriend(call, TakeInvitation(call));

    public static GSPlayerFriend Deny(Call call)
    {
        TakeInvitation(call);
        return Lists(call);
    }

    /// <summary>It also succeeds when the other was quicker, so that the stale row leaves the list.</summary>
    public static GSPlayerFriend Remove(Call call)
    {
        call.World.Friends.Unfriend(call.PlayerId, call.World.Accounts.Get(call.Args.Text("PlayerId")).Id);
        return Lists(call);
    }

    public static object Search(Call call)
    {
        var id = call.World.Accounts.FindByName(call.Args.Text("DisplayName").Trim());
        var found = id == null || id == call.PlayerId ? null : Describe(call, [id])[0];
        return new { Success = found != null, PlayerInfo = found };
    }

    public static object Suggest(Call call) =>
        new
        {
            FriendInfo = Lists(call),
            Invitables = Describe(call, call.World.Friends.StrangersTo(call.PlayerId, kSuggestions)),
        };

    public static GSFriend[] Describe(Call call, IEnumerable<string> playerIds) =>
        Describe(call, playerIds, call.PlayerId);

    /// <summary>The lists as a player sees them, who may be another than the caller.</summary>
    static GSPlayerFriend ListsOf(Call call, string playerId) =>
        new()
        {
            Friends = Describe(call, call.World.Friends.FriendsOf(playerId), playerId),
            AcceptWaits = Describe(call, call.World.Friends.InvitersOf(playerId), playerId),
        };

    static GSFriend[] Describe(Call call, IEnumerable<string> playerIds, string viewerId)
    {
        var friends = call.World.Friends.FriendsOf(viewerId);
        return
        [
            .. call
                .World.Accounts.GetAll(playerIds)
                .Select(profile => new GSFriend
                {
                    PlayerId = profile.Id,
                    DisplayName = profile.Name,
                    AvatarPictureUploadId = profile.PictureId,
                    LatestLoginTime = profile.LastLogin,
                    Rank = profile.ExplorerRank,
                    IsFriend = friends.Contains(profile.Id),
                }),
        ];
    }

    public static int Capacity(Player player, TableSet tables) =>
        EconomyRules.kFriendSlots + Perks.Total(player, tables, Ability.kFriendCapacity);

    static Profile TakeInvitation(Call call)
    {
        var inviter = call.World.Accounts.Get(call.Args.Text("PlayerId"));
        return call.World.Friends.RemoveInvitation(inviter.Id, call.PlayerId)
            ? inviter
            : throw new Refusal(ErrorCode.NotFound);
    }

    static GSPlayerFriend Befriend(Call call, Profile other)
    {
        Refusal.Unless(HasRoom(call, call.PlayerId, call.Player), ErrorCode.FriendListFull);
        Refusal.Unless(
            other.IsComputer || HasRoom(call, other.Id, call.World.Accounts.Peek(other.Id)),
            ErrorCode.OtherFriendListFull
        );
        call.World.Friends.Befriend(call.PlayerId, other.Id);
        return Lists(call);
    }

    static bool HasRoom(Call call, string playerId, Player player) =>
        call.World.Friends.FriendsOf(playerId).Count < Capacity(player, call.Tables);
}
