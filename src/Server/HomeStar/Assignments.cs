/*
 * Puts creatures into a building's work slots and lends it a friend's avatar, for one building or
 * a batch. Requests find their building through Workplace, which refuses any that is not a
 * workplace. Staff then writes the slots and afterwards brings the creatures' own records into
 * line, while Borrow replaces an avatar whose time is up. A post is recorded both in the
 * building's slot and in the creature's AssignedBuildingUID, so the two have to change together.
 */
namespace Velquin.Server;

/// <summary>Staffs the work buildings with creatures and with friends' avatars.</summary>
static class Assignments
{
    /// <summary>
    /// Borrow uses the whole shift, while Staff first passes it through the player's kShorterLock
    /// ability.
    /// </summary>
    static readonly TimeSpan kShift = TimeSpan.FromHours(12);

    public static object AssignCreatures(Call call)
    {
        var building = Workplace(call, call.Args.Text("BuildingUid"));
        var changed = Staff(call, [(building, call.Args.Texts("AlienUids"))]);
        return new
        {
            Building = building,
            UpdateAliens = changed,
            AbilityValue = Perks.OfStaffed(building, call.Player, call.Tables)?.Value ?? 0,
        };
    }

    public static object AssignAvatar(Call call)
    {
        var building = Workplace(call, call.Args.Text("BuildingUID"));
        return new { FriendAvatar = Borrow(call, building, call.Args.Record("FriendAvatar").Text("PlayerId")) };
    }

    public static object AssignBatch(Call call)
    {
        var changes = call.Args.Records("BuildingAssigns");
        var buildings = Array.ConvertAll(changes, change => Workplace(call, change.Text("BuildingUid")));
        // A second plan for the same building would be judged against the slots that the first had
        // just written.
        if (buildings.Distinct().Count() != buildings.Length)
            throw Arguments.Bad("BuildingAssigns");

        // One call for all plans, since a creature that moves between two buildings would hold two
        // posts, and be refused, if its new building were staffed on its own first.
        var creatures = Staff(
            call,
            [.. buildings.Zip(changes, (building, change) => (building, change.Texts("AlienUids")))]
        );
        var avatars = new List<FriendAvatar>();
        // A running loan is sent along unchanged, and none ends early.
        foreach (var (building, change) in buildings.Zip(changes))
            if (
                change.Has("FriendAvatar")
                && change.Record("FriendAvatar").Text("PlayerId") is var id
                && id != building.FriendAvatar?.PlayerId
            )
                avatars.Add(Borrow(call, building, id));
        return new
        {
            UpdatedAlienList = creatures,
            UpdatedBuildingList = buildings,
            UpdatedFriendAvatarList = avatars,
        };
    }

    static Building Workplace(Call call, string uid) =>
        call.Player.GetBuilding(uid).Require(call.Tables, BuildingRules.kTechWorkplace, BuildingRules.kVitalWorkplace);

    /// <summary>Only the end state has to be sound, so creatures may trade places within a batch.</summary>
    /// <returns>The creatures that came, went or moved.</returns>
    static Creature[] Staff(Call call, (Building Building, string[] Uids)[] plans)
    {
        var player = call.Player;
        var lockEnd = call.Now + call.Shorten(kShift, Ability.kShorterLock);
        var changed = new List<string>();
        foreach (var (building, uids) in plans)
        {
            if (uids.Length != Building.kSlotCount)
                throw Arguments.Bad("AlienUids");
            var openSlots = building.GetRow(call.Tables).DialogParam.AtLevel(building.Level);
            foreach (var (index, uid) in uids.Select(uid => uid == "" ? Building.kFreeSlot : uid).Index())
            {
                var slot = building.WorkingAliens[index];
                // Skipped ahead of the checks, so a locked worker can be sent along unchanged, and
                // its lock does not start again.
                if (slot.UID == uid)
                    continue;
                // With two open slots, indexes 0 and 1 may change, while 2 and 3 must be sent as
                // they stand.
                Refusal.Unless(index < openSlots, ErrorCode.RequirementNotMet);
                Refusal.Unless(call.HasPassed(slot.CoolTime), ErrorCode.CreatureLocked);
                building.WorkingAliens[index] = new(uid) { CoolTime = uid == Building.kFreeSlot ? null : lockEnd };
                // Both the creature that leaves and the one that comes need their records
                // rewritten below. One that moves is listed twice, hence the Distinct.
                changed.AddRange(slot.UID, uid);
            }
        }

        var creatures = changed.Where(uid => uid != Building.kFreeSlot).Distinct().Select(player.GetCreature).ToArray();
        foreach (var creature in creatures)
        {
            // Counted over the player's buildings once the slots are written. Each matching slot
            // yields an entry, so a creature placed twice in the same building also has two posts.
            var posts = player
                .Buildings.SelectMany(
                    building => building.WorkingAliens.Where(slot => slot.UID == creature.UID),
                    (building, _) => building.UID
                )
                .ToArray();
            // A creature works in one place at a time, and not while it is away on a quest.
            Refusal.Unless(posts.Length <= 1 && (posts.Length == 0 || creature.RunningQuestID == ""), ErrorCode.Busy);
            creature.AssignedBuildingUID = posts is [var post] ? post : "";
            creature.LockReleaseTime = posts is [_] ? lockEnd : null;
        }
        return creatures;
    }

    static FriendAvatar Borrow(Call call, Building building, string friendId)
    {
        Refusal.Unless(call.HasPassed(building.FriendAvatar?.CoolTime), ErrorCode.Busy);
        // Cleared first, so that Engage is handed a building without an avatar.
        building.FriendAvatar = null;
        return building.FriendAvatar = FriendAvatars.Engage(call, friendId, building, call.Now + kShift);
    }
}
