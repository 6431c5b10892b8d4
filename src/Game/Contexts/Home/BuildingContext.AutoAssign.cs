namespace Velquin.Game;

// The automatic choice of workers. It only proposes; nothing is assigned here.
public sealed partial class BuildingContext
{
    /// <summary>The creatures by this building's stat, best first.</summary>
    public List<AlienContext> SortingAliens(IEnumerable<AlienContext> aliens) =>
        [.. aliens.OrderByDescending(GetAssignAlienStatValue)];

    /// <summary>Those of exactly one generation, best first; null when there are none.</summary>
    public List<AlienContext>? SortingAliens(int generation, IEnumerable<AlienContext> aliens) =>
        SortingAliens(aliens.Where(alien => alien.Generation == generation)) is [_, ..] sorted ? sorted : null;

    /// <summary>The best creature of the band that starts at a generation. On a tie the younger generation is spent first.</summary>
    public AlienContext? RepresentAlienByGeneration(int generation, IEnumerable<AlienContext> aliens)
    {
        var bandWidth = generation == m_assignSlotIncreaseGeneration[^1] ? 3 : 2;
        return Enumerable
            .Range(generation, bandWidth)
            .Select(member => SortingAliens(member, aliens)?[0])
            .OfType<AlienContext>()
            .MaxBy(GetAssignAlienStatValue);
    }

    public AlienContext? RepresentAlien(int slotIndex, IEnumerable<AlienContext> candidateAliens) =>
        RepresentAlienByGeneration(m_assignSlotIncreaseGeneration[slotIndex], candidateAliens);

    /// <summary>Fills each open, unlocked slot from its own band of generations, and gives back what is left of the pool.</summary>
    public void AutoAlienAssignByGeneration(
        IEnumerable<AlienContext> availableAliens,
        out AlienContext?[] assignAliens,
        out List<AlienContext> bufferAliens
    )
    {
        bufferAliens = [.. availableAliens];
        assignAliens = new AlienContext?[kAssignedAlienCount];
        for (var slot = Math.Min(GetMaxSlotCount(), kAssignedAlienCount) - 1; slot >= 0; slot--)
        {
            if (WorkingAliens[slot].CoolTime >= Clock.UtcNow)
            {
                assignAliens[slot] = App.Player.FindAlien(WorkingAliens[slot].UID);
            }
            else if (RepresentAlien(slot, bufferAliens) is { } best)
            {
                assignAliens[slot] = best;
                bufferAliens.Remove(best);
            }
        }
    }

    /// <summary>The friend already at work here, or else the best free one.</summary>
    public void AutoAvatarAssign(IReadOnlyCollection<GSFriendAvatar> availablefriends, out GSFriendAvatar? assignAvatar)
    {
        assignAvatar =
            availablefriends.Count == 0
                ? null
                : FriendAvatar
                    ?? availablefriends
                        .Where(friend => IsFree(friend.AssigedBuildingUid))
                        .MaxBy(friend => friend.AvatarTotalStatValues[Row.StatKind]);
    }
}
