using Newtonsoft.Json;

namespace Velquin.Game;

// The owned ships, the bonuses of their sets, and the lab that researches them.
public sealed partial class PlayerData
{
    [JsonProperty]
    public OrderedDictionary<int, SpaceshipContext> SpaceshipMap { get; private set; } = [];

    [JsonProperty]
    public List<SpaceLabContext> LabItems { get; private set; } = [];

    public int CurrentSpaceshipTID => m_snapshot.CurrentSpaceshipTID;

    public SpaceshipContext? FindSpaceship(int tid) => SpaceshipMap.GetValueOrDefault(tid);

    public SpaceshipContext? GetCurrentSpaceship() => FindOrWarn(SpaceshipMap, CurrentSpaceshipTID);

    /// <summary>Adds a ship and rebuilds the set bonuses. Its own ability is left to <see cref="UpdateSpaceshipAbilities"/>.</summary>
    public SpaceshipContext AddSpaceship(int tid)
    {
        var isNew = !SpaceshipMap.ContainsKey(tid);
        var ship = AddOnce(SpaceshipMap, tid, () => new SpaceshipContext(tid));
        if (isNew)
        {
            SendEvent(EventID.PLAYER_SPACESHIP_ADDED, new EventArg { ["TID"] = tid });
            UpdateSpaceshipSetAbilities();
        }

        return ship;
    }

    /// <summary>False when the ship is current already or not owned.</summary>
    public bool SetCurrentSpaceship(int spaceshipTid)
    {
        if (spaceshipTid == CurrentSpaceshipTID)
            return false;

        if (!SpaceshipMap.ContainsKey(spaceshipTid))
        {
            Lw.Warning("CurrentSpaceship change failed. Not found.({0})", spaceshipTid);
            return false;
        }

        m_snapshot.CurrentSpaceshipTID = spaceshipTid;
        SendEvent(EventID.PLAYER_CURRENT_SPACESHIP_CHANGED);
        return true;
    }

    public SpaceLabContext AddSpacehipLabItem()
    {
        LabItems.Add(new SpaceLabContext(LabItems.Count));
        return LabItems[^1];
    }

    public bool IsCompleteAnyLabItem() => LabItems.Exists(slot => slot.State == SpaceLabState.Complete);

    public void UpdateSpaceshipAbilities()
    {
        PerkManager.ClearBy(PerkOwnerType.Spaceship);
        PerkManager.AddAbilities(PerkOwnerType.Spaceship, SpaceshipMap.Values.SelectMany(ship => ship.GetAbilities()));
    }

    /// <summary>Two ships of a set give a bonus at the level of the weaker of the best pair; three give another at the lowest.</summary>
    public void UpdateSpaceshipSetAbilities()
    {
        PerkManager.ClearBy(PerkOwnerType.SpaceshipSet);
        foreach (var ships in SpaceshipMap.Values.GroupBy(ship => ship.Row.Set))
        {
            if (DataService.Find<SpaceshipSetData>(TypeID.MakeSpaceshipSetTID(ships.Key)) is not { } set)
                continue;

            var levels = ships.Select(ship => ship.Level).Order().ToArray();
            if (levels.Length >= 2)
                AddSetBonus(set.EquipBonus2, set.EquipBonus2Param, levels[levels.Length > 2 ? 1 : 0]);
            if (levels.Length >= 3)
                AddSetBonus(set.EquipBonus3, set.EquipBonus3Param, levels[0]);
        }
    }

    static void AddSetBonus(string kindName, int[] parameters, int level)
    {
        if (AbilityKind.FromRow(kindName, parameters, level) is { } ability)
            PerkManager.AddAbility(PerkOwnerType.SpaceshipSet, ability);
    }
}
