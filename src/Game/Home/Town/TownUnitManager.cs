/*
 * Creates the units of one region and keeps them walking. CreateUnits makes the avatar and some of
 * the workers, then starts each on a road; a unit that reaches the end comes back through
 * OnHandleReachFinalPosition and is sent down the next one. Events about assigned creatures add or
 * remove single units. m_townUnits holds the avatar too, and m_avatar stays null until CreateUnits
 * has run, which OnEnable relies on.
 */
namespace Velquin.Game;

/// <summary>Fills an area's roads with the avatar and the creatures who work there.</summary>
public sealed class TownUnitManager : VObjectBehaviour
{
    public int region;
    public WayPoints[] waypoints = [];

    readonly List<TownUnit> m_townUnits = [];
    /// <summary>
    /// Unsigned, so the remainder in SelectRandomWayPoints can't be negative.
    /// </summary>
    uint waypointIndex;
    Avatar? m_avatar;

    /// <summary>The units were made for a friend's star.</summary>
    bool m_isFriendStar;

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        On(EventID.ALIEN_BUILDING_ASSIGNED, Welcome);
        On(EventID.ALIEN_BUILDING_RESIGNED, Dismiss);

        void On(string eventID, Action<AlienContext> handler) => registrar.AddEventListener(eventID, (sender, args) =>
            {
                if (sender is AlienContext creature && IsHere(App.Player.MyStar, args["BuildingUID"] as string))
                    handler(creature);
            });
    }

    protected override void OnStart() => CreateUnits();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_avatar is null)
            return;
        // Units made for a friend's star, or needed for one now, are replaced altogether, which
        // also covers going from one friend to another. If the player was and is at home, only the
        // avatar's outfit is renewed.
        if (m_isFriendStar || App.Player.IsFriendStar)
        {
            DestroyAllUnit();
            CreateUnits();
        }
        else
            UpdateAvatarEquips();
    }

    /// <summary>On each road, those lower on the screen are drawn in front.</summary>
    protected override void OnFixedUpdate()
    {
        // Sorts from high Y to low, so a unit at Y -10 comes after one at Y 40 and gets the higher
        // order. InstanceId settles equal heights, as List.Sort isn't stable and such units could
        // swap places from step to step.
        m_townUnits.Sort(
            static (a, b) => (b.Owner.Position.Y, b.InstanceId).CompareTo((a.Owner.Position.Y, a.InstanceId))
        );
        foreach (var road in waypoints)
        {
            int order = road.startOrder;
            foreach (var unit in m_townUnits)
                if (unit.Owner.Parent == road.Owner)
                    unit.SetSortOrder(++order);
        }
    }

    /// <summary>
    /// A building that isn't found has no region, so the answer is no.
    /// </summary>
    bool IsHere(MyStarContext star, string? buildingUid) => star.FindBuilding(buildingUid)?.Region == region;

    void CreateUnits()
    {
        waypointIndex = (uint)Rng.Range(0, waypoints.Length);
        m_isFriendStar = App.Player.IsFriendStar;
        m_avatar = Avatar.Create(waypoints[0].Owner, App.Player.Avatar);
        AddUnit(m_avatar, "Avatar", GameDefine.kAvatarMoveSpeed, GameDefine.kAvatarScale);
        UpdateAvatarEquips();

        var workers = (ShownStar.Friend?.FriendStarAlienList ?? [.. App.Player.GetAliens()]).Where(creature =>
            IsHere(ShownStar.Context, creature.AssignedBuildingUID)
        );
        // One place is left for the avatar.
        foreach (var creature in workers.ToShuffle().Take(GameDefine.kAlienGenerationMax - 1))
            AddAlienTownUnit(waypoints[0], creature);

        float delay = 0;
        // The delays add up, so the units appear one after another: draws of 2, 1.5 and 2.5 give
        // 2, 3.5 and 6 seconds.
        foreach (var unit in m_townUnits)
            unit.StartWalk(SelectRandomWayPoints(), delay += Rng.Range(1f, 3f));
    }

    void DestroyAllUnit()
    {
        m_townUnits.ForEach(unit => unit.Owner.DestroyImmediate());
        m_townUnits.Clear();
        m_avatar = null;
    }

    void UpdateAvatarEquips()
    {
        var avatar = m_avatar!;
        string? digAction;
        if (ShownStar.Friend?.FriendAvatarPartsList is { } parts)
        {
            // Comes first, as it would otherwise undo the friend's parts.
            avatar.SetToDefault();
            parts.ForEach(part => avatar.SetSpineParts(part.GetSpineParts()));
            digAction = parts.Find(part => part.Row.Part == (int)AvatarPartsKind.Weapon)?.GetDigActionName();
        }
        else
        {
            avatar.ChangeParts(App.Player.Avatar);
            digAction = App.Player.Avatar.GetDigAction();
        }
        avatar.GetComponent<TownUnit>()!.DigAction = digAction is { Length: > 0 }
            ? digAction
            : MinerContext.kDefaultDigAction;
    }

    /// <summary>Takes the roads in turn, from a random first one.</summary>
    WayPoints SelectRandomWayPoints() => waypoints[waypointIndex++ % waypoints.Length];

    TownUnit? AddAlienTownUnit(WayPoints wps, AlienContext alienContext)
    {
        Lw.Debug("Town unit {0} ({1})", alienContext.UID, alienContext.Name);
        var body = alienContext.GetBodyTableData();
        return Alien.Create(wps.Owner, alienContext) is { } figure
            ? AddUnit(figure, alienContext.UID, body.MoveSpeed, body.TownScale)
            : null;
    }

    TownUnit AddUnit(VSpineUnit figure, string name, float moveSpeed, float scale)
    {
        // UnitOf finds a creature's unit by this name.
        figure.Owner.Name = name;
        figure.PlayOnStart = false;
        var unit = figure.Owner.AddComponent<TownUnit>();
        unit.Initialize(moveSpeed, scale, OnHandleReachFinalPosition);
        m_townUnits.Add(unit);
        return unit;
    }

    void OnHandleReachFinalPosition(TownUnit unit) => unit.StartWalk(SelectRandomWayPoints(), Rng.Range(2, 6));

    TownUnit? UnitOf(AlienContext creature) => m_townUnits.Find(unit => unit.Owner.Name == creature.UID);

    void Welcome(AlienContext creature)
    {
        if (m_townUnits.Count > GameDefine.kAlienGenerationMax || UnitOf(creature) is not null)
            return;
        // Taken once and used for both calls, so the creature walks on the road it was made on.
        var road = SelectRandomWayPoints();
        AddAlienTownUnit(road, creature)?.StartWalk(road, 0);
    }

    void Dismiss(AlienContext creature)
    {
        if (UnitOf(creature) is not { } unit)
            return;
        Lw.Debug("Town unit {0} leaves", creature.UID);
        // Leaves the list first, so OnFixedUpdate doesn't sort a unit that is gone.
        m_townUnits.Remove(unit);
        unit.Owner.Destroy();
    }
}
