/*
 * Keeps the galaxies and planets reached, and the current position, in m_snapshot. A move within a
 * galaxy changes the galaxy's selected planet first and then calls ArriveAtSelectedPlanet, which
 * copies that choice to CurrentPlanetTID and announces it. A move between galaxies closes the old
 * one, prepares the target and only then switches. FindOrWarn and AddOnce also serve the map of
 * ships.
 */
namespace Velquin.Game;

// The galaxies and planets reached, and the moves between them.
public sealed partial class PlayerData
{
    public OrderedDictionary<int, GalaxyContext> GalaxyMap => m_snapshot.GalaxyMap;
    public OrderedDictionary<int, PlanetContext> PlanetMap => m_snapshot.PlanetMap;

    /// <summary>Galaxies left after completing them; escapes do not count.</summary>
    public int GalaxyMoveCount => m_snapshot.GalaxyMoveCount;

    public int CurrentGalaxyTID => m_snapshot.CurrentGalaxyTID;
    public int CurrentPlanetTID => m_snapshot.CurrentPlanetTID;

    /// <summary>The current galaxy, which every loaded or default player has.</summary>
    public GalaxyContext CurrentGalaxy => GalaxyMap[CurrentGalaxyTID];

    /// <summary>The current planet, which every loaded or default player has.</summary>
    public PlanetContext CurrentPlanet => PlanetMap[CurrentPlanetTID];

    /// <summary>
    /// Gives null without a warning, which suits callers that merely test whether a galaxy was
    /// reached. GetCurrentGalaxy logs when it finds nothing, and CurrentGalaxy throws.
    /// </summary>
    public GalaxyContext? FindGalaxy(int tid) => GalaxyMap.GetValueOrDefault(tid);

    public PlanetContext? FindPlanet(int tid) => PlanetMap.GetValueOrDefault(tid);

    public PlanetContext? GetCurrentPlanet() => FindPlanet(CurrentPlanetTID);

    public GalaxyContext? GetCurrentGalaxy() => FindOrWarn(GalaxyMap, CurrentGalaxyTID);

    public string? GetGalaxyIcon() => GetCurrentGalaxy()?.GetIcon();

    public GalaxyContext AddGalaxy(int tid) => AddOnce(GalaxyMap, tid, () => new GalaxyContext(tid));

    public PlanetContext AddPlanet(int tid) => AddOnce(PlanetMap, tid, () => new PlanetContext(tid));

    /// <summary>Opens the planet after the selected one, without moving there, and returns its TID.</summary>
    public int AddNextPlanet()
    {
        var tid = CurrentGalaxy.GetNextPlanetTid();
        AddPlanet(tid);
        var count = CurrentGalaxy.IncrementOpenedPlanetCount();
        SendEvent(EventID.PLAYER_NEW_PLANET_ADDED, new EventArg { ["PlanetTID"] = tid, ["PlanetCount"] = count });
        return tid;
    }

    public bool MoveToNextPlanet()
    {
        if (!CurrentGalaxy.CanMoveNext())
        {
            Lw.Warning("The conditions for moving to the next planet are not met.");
            return false;
        }

        // The index has to change before the arrival, which reads the selected planet from the
        // galaxy.
        CurrentGalaxy.IncrementActivePlanetIndex();
        ArriveAtSelectedPlanet();
        return true;
    }

    public bool MoveToPrevPlanet()
    {
        if (!CurrentGalaxy.CanMovePrev())
        {
            Lw.Warning("The conditions for moving to the previous planet are not met.");
            return false;
        }

        CurrentGalaxy.DecrementActivePlanetIndex();
        ArriveAtSelectedPlanet();
        return true;
    }

    /// <summary>Goes straight to an opened planet of this galaxy, however far it is along the chain.</summary>
    public bool MoveToPlanet(int index)
    {
        // SelectPlanet both checks and selects, so it is called only for a different index. When
        // it refuses, CurrentPlanetTID stays and no event is sent.
        if (index == CurrentGalaxy.ActivePlanetIndex || !CurrentGalaxy.SelectPlanet(index))
            return false;
        ArriveAtSelectedPlanet();
        return true;
    }

    /// <summary>Resets the planets left behind and starts a visit of the target. An escape counts no completion.</summary>
    public GalaxyContext MoveToGalaxy(int tid, bool isEscape)
    {
        // Works on CurrentGalaxy, so it must run before CurrentGalaxyTID changes.
        LeaveGalaxy(isEscape);

        // Looking first keeps a revisit from raising the warning that AddOnce logs for a galaxy
        // already held.
        var target = FindGalaxy(tid) ?? AddGalaxy(tid);
        target.Initialize();
        // The selected planet must be held before the arrival, or CurrentPlanet would throw on the
        // missing key.
        if (FindPlanet(target.GetSelectedPlanetTid()) is null)
            AddPlanet(target.GetSelectedPlanetTid());
        foreach (var planet in GetHeldPlanets(target))
            planet.RefreshGoals();

        // ArriveAtSelectedPlanet reads the galaxy through this TID, so it is set first. Listeners
        // to CURRENT_GALAXY_CHANGED still see the previous CurrentPlanetTID, as the planet follows
        // with its own event.
        m_snapshot.CurrentGalaxyTID = tid;
        SendEvent(EventID.CURRENT_GALAXY_CHANGED);
        ArriveAtSelectedPlanet();
        return target;
    }

    /// <summary>
    /// Returns the step after the increase: from 0 it gives 1.
    /// </summary>
    public int AddSpaceShipAssemblyStep() => ++m_snapshot.SpaceShipAssemblyStep;

    public void ResetSpaceShipAssemblyStep() => m_snapshot.SpaceShipAssemblyStep = 0;

    /// <summary>Only the miners of the current galaxy give their abilities.</summary>
    public void UpdateMinerAbilities()
    {
        // Without clearing first, a second call would register the same miners' abilities again.
        PerkManager.ClearBy(PerkOwnerType.Miner);
        foreach (var miner in GetHeldPlanets(CurrentGalaxy).SelectMany(planet => planet.GetEmployedMiners()))
            PerkManager.AddAbilities(PerkOwnerType.Miner, miner.Abilities);
    }

    /// <summary>
    /// Follows the galaxy's own planet order and drops those not reached yet: with three explorable
    /// planets and two in PlanetMap, the array has two.
    /// </summary>
    internal PlanetContext[] GetHeldPlanets(GalaxyContext galaxy) =>
        [.. galaxy.ExplorablePlanetTIDs.Select(FindPlanet).OfType<PlanetContext>()];

    /// <summary>
    /// Replaces the whole snapshot, so earlier progress is dropped. The new one must be in place
    /// before AddGalaxy, which writes to its map, and the galaxy must exist before it can name its
    /// selected planet.
    /// </summary>
    void StartFirstJourney()
    {
        m_snapshot = new PlaySnapshot
        {
            CurrentGalaxyTID = TypeID.DefaultGalaxy,
            CurrentSpaceshipTID = TypeID.DefaultSpaceship,
        };
        m_snapshot.CurrentPlanetTID = AddGalaxy(TypeID.DefaultGalaxy).GetSelectedPlanetTid();
        AddPlanet(CurrentPlanetTID);
    }

    void LeaveGalaxy(bool isEscape)
    {
        foreach (var planet in GetHeldPlanets(CurrentGalaxy))
            planet.Reset();
        // An escape stops here, with the planets reset but neither the galaxy's completions nor
        // GalaxyMoveCount raised.
        if (isEscape)
            return;

        CurrentGalaxy.AddCompleteCount();
        CurrentGalaxy.Initialize();
        m_snapshot.GalaxyMoveCount++;
    }

    /// <summary>
    /// Call it only after the galaxy or its selected planet has changed, since it derives the TID
    /// from them.
    /// </summary>
    void ArriveAtSelectedPlanet()
    {
        m_snapshot.CurrentPlanetTID = CurrentGalaxy.GetSelectedPlanetTid();
        SendEvent(EventID.PLAYER_CURRENT_PLANET_CHANGED);
    }

    T? FindOrWarn<T>(OrderedDictionary<int, T> map, int tid)
        where T : class
    {
        if (!map.TryGetValue(tid, out var context))
            Lw.Warning("{0} not found. Please add first.({1})", typeof(T).Name, tid);
        return context;
    }

    /// <summary>
    /// Never overwrites: a held entry keeps its progress and is returned with a warning, and create
    /// runs only when the TID is missing.
    /// </summary>
    T AddOnce<T>(OrderedDictionary<int, T> map, int tid, Func<T> create)
    {
        if (map.TryGetValue(tid, out var held))
        {
            Lw.Warning("{0}({1}) already exist.", typeof(T).Name, tid);
            return held;
        }

        map[tid] = create();
        Lw.Info("{0}({1}) added.", typeof(T).Name, tid);
        return map[tid];
    }
}
