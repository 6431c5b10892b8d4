/*
 * Shows another player's star and pays the daily reward for calling on a friend. RewardValue
 * previews the amount and CollectReward pays it, both through Reward, so the two follow the same
 * rules. Today's FriendsCollectedFrom holds the friends already paid for, and only CollectReward
 * adds to it.
 */
namespace Velquin.Server;

/// <summary>Looking at another player's star, and the daily reward for calling on a friend.</summary>
static class Visits
{
    const int kRpPerStationLevel = 200;
    const int kRpPerFriendRank = 20;
    const int kHighestRankCounted = 50;

    public static object Star(Call call)
    {
        var profile = call.World.Accounts.Get(call.Args.Text("PlayerId"));
        var host = call.World.Accounts.Peek(profile.Id);
        // Changes only the copy that Peek read, which is not stored, so a visit leaves the host's
        // state alone.
        host.EndLoans(call.Now);
        return new
        {
            DisplayName = profile.Name,
            FriendStar = StarOf(host),
            Aliens = host.Creatures,
            AvatarEquipPartsList = host.Avatar.GetWornParts(),
        };
    }

    /// <summary>
    /// Regions 1 to 3 each get an entry, with an empty list where nothing is built.
    /// </summary>
    public static object StarOf(Player player) =>
        new
        {
            RegionBuildingMap = Enumerable
                .Range(1, 3)
                .ToDictionary(
                    region => region,
                    region => player.Buildings.FindAll(building => building.Region == region)
                ),
            TavernQuestMap = player.Quests.ToDictionary(quest => quest.UID),
        };

    public static object RewardValue(Call call) => new { RpValue = Reward(call) };

    public static object CollectReward(Call call)
    {
        // Worked out before the friend is added to today's list, after which it would be 0.
        var rp = Reward(call);
        // Zero for any reason ends here, including a station at level 0 or a full day's list.
        Refusal.Unless(rp > 0, ErrorCode.AlreadyClaimed);
        call.Wallet.Give(TypeID.RP, rp);
        call.Player.Today.FriendsCollectedFrom.Add(call.Args.Text("FriendId"));
        call.Count(Statistic.kFriendRewards);
        call.Count(Statistic.kFriendRewardsInLog);
        return new { RpValue = rp };
    }

    /// <summary>
    /// Refuses a building that is no station and a player who is no friend, but returns 0 when
    /// there is merely nothing to collect.
    /// </summary>
    static int Reward(Call call)
    {
        var friendId = call.Args.Text("FriendId");
        var station = call.Player.GetBuilding(call.Args.Text("ControlTowerUid"));
        Refusal.Unless(station.GetRow(call.Tables).Dialog == BuildingRules.kStation, ErrorCode.NotAllowed);
        Refusal.Unless(call.World.Friends.AreFriends(call.PlayerId, friendId), ErrorCode.NotFriends);

        // No more rewards a day than friends fit the list, however often the list changes.
        var collected = call.Player.Today.FriendsCollectedFrom;
        if (
            station.Level == 0
            || collected.Contains(friendId)
            || collected.Count >= Friends.Capacity(call.Player, call.Tables)
        )
            return 0;
        var rank = Math.Min(call.World.Accounts.Get(friendId).ExplorerRank, kHighestRankCounted);
        // Multiplies before dividing, so only the final fraction is lost. Station level 3 and rank
        // 60, counted as 50, make 600 + 1000 = 1600; a perk of 10 raises that to 1760.
        return (kRpPerStationLevel * station.Level + kRpPerFriendRank * rank)
            * (100 + call.Perk(Ability.kFriendReward))
            / 100;
    }
}
