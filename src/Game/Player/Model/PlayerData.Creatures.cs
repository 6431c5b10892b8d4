namespace Velquin.Game;

// The owned creatures.
public sealed partial class PlayerData
{
    public OrderedDictionary<string, AlienContext> AlienMap { get; } = [];

    public AlienContext[] GetAliens() => [.. AlienMap.Values];

    public AlienContext? FindAlien(string? uid) => uid is null ? null : AlienMap.GetValueOrDefault(uid);

    /// <summary>The creatures of a building's slots: always four entries, null where a UID names none.</summary>
    public AlienContext?[] FindAliens(IReadOnlyList<string?> uids) =>
        [
            .. Enumerable
                .Range(0, BuildingContext.kAssignedAlienCount)
                .Select(slot => FindAlien(uids.ElementAtOrDefault(slot))),
        ];

    /// <summary>The creatures of any number of UIDs, leaving out those that name none.</summary>
    public AlienContext[] FindAliensOverFour(IEnumerable<string?> uids) =>
        [.. uids.Select(FindAlien).OfType<AlienContext>()];

    public AlienContext[] GetOtherRegionAssignedAliens(int currentRegion) =>
        [
            .. MyStarContext
                .Regions.Where(region => region != Math.Clamp(currentRegion, 1, MyStarContext.kMaxRegionNo))
                .SelectMany(region => MyStar.GetBuildingContexts(region))
                .SelectMany(building => FindAliensOverFour(building.GetAssignAlienUids())),
        ];

    public int GetMaxAlienCapacity() =>
        GameDefine.kInitAlienCapacity + PerkManager.GetTotalValue<AbilityKindAddAlienCapacity>();

    /// <summary>Takes over the building and the lock of the server's copy of a creature.</summary>
    public void UpdateAssignAlien(AlienContext alien)
    {
        if (FindAlien(alien.UID) is not { } owned)
        {
            Lw.Warning("There is no such creature: {0}", alien.UID);
            return;
        }

        owned.SetAssignedBuildingUID(alien.AssignedBuildingUID);
        owned.SetLockReleaseTime(alien.LockReleaseTime);
    }
}
