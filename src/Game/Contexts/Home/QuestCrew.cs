/*
 * Reduces creatures or friends to an ID, one stat and a species, and compares the group with the
 * number, total stat and species that a quest requires. StatOf picks the stat from the quest's
 * type, so a crew is valid for its own quest only. Best makes a crew of everyone who is free and
 * cuts it down to the required number.
 */
namespace Velquin.Game;

/// <summary>Creatures or friends' avatars, measured against what a quest asks for.</summary>
public sealed class QuestCrew
{
    public const int kMaxSize = 4;
    const int kCombatQuestType = 1;

    readonly Member[] m_members;

    public QuestCrew(TavernQuestData quest, IEnumerable<AlienContext> creatures)
        : this(quest, creatures.Select(one => new Member(one.UID, one.GetAlienStat(StatOf(quest)), one.BodyTID))) { }

    /// <summary>
    /// Friends get TypeID.Invalid as their species, so they cannot stand in for a real one on the
    /// quest's list.
    /// </summary>
    public QuestCrew(TavernQuestData quest, IEnumerable<GSFriendAvatar> friends)
        : this(quest, friends.Select(one => new Member(one.PlayerId, one.GetStat(StatOf(quest)), TypeID.Invalid))) { }

    /// <summary>
    /// Copying into an array runs the lazy sequence just once and fixes the stats at this moment.
    /// </summary>
    QuestCrew(TavernQuestData quest, IEnumerable<Member> members) => (Quest, m_members) = (quest, [.. members]);

    public TavernQuestData Quest { get; }

    /// <summary>Creatures' UIDs, or friends' player ids.</summary>
    public string[] Ids => [.. m_members.Select(member => member.Id)];
    public int Count => m_members.Length;
    public int Stat => m_members.Sum(member => member.Stat);
    /// <summary>
    /// Works on sets: if 7 and 9 are required and the crew has 9 and 9, only 7 is missing.
    /// </summary>
    public IEnumerable<int> MissingRaces => RacesOf(Quest).Except(m_members.Select(member => member.BodyTID));
    public bool HasNumber => Count >= Quest.ReqNumber;
    public bool HasStat => Stat >= Quest.ReqStat;
    public bool HasRaces => !MissingRaces.Any();
    public bool Qualifies => HasNumber && HasStat && HasRaces;

    public static StatKind StatOf(TavernQuestData quest) =>
        quest.Type == kCombatQuestType ? StatKind.CombatStat : StatKind.LaborStat;

    /// <summary>
    /// No list means no required species, so HasRaces is true.
    /// </summary>
    public static int[] RacesOf(TavernQuestData quest) => quest.ReqRaceTIDs ?? [];

    /// <summary>Of those who are free, the best of each required species and then the strongest. If any crew qualifies, this one does.</summary>
    public static QuestCrew Best(TavernQuestData quest, TavernQuestContext.QuestRunner runner)
    {
        var free =
            runner == TavernQuestContext.QuestRunner.Alien
                ? new QuestCrew(quest, App.Player.GetAliens().Where(creature => !creature.IsWorking))
                : new QuestCrew(quest, App.Player.GetAvatarInfo().Where(friend => friend.IsFree));
        // There is nobody to leave out, but the crew may still fail to qualify.
        if (free.Count <= quest.ReqNumber)
            return free;

        var ranking = free.m_members.OrderByDescending(member => member.Stat).ToArray();
        var required = RacesOf(quest).SelectMany(race => ranking.Where(member => member.BodyTID == race).Take(1));
        // Required members come first so that Take cannot cut them. For 3 places and required
        // species 2, with stats 90 and 80 (species 1), 70 (species 3) and 50 (species 2), the crew
        // is 50, 90 and 80.
        return new(quest, required.Union(ranking).Take(quest.ReqNumber));
    }

    /// <summary>
    /// Equality by value lets Union drop a member already picked for its species.
    /// </summary>
    readonly record struct Member(string Id, int Stat, int BodyTID);
}
