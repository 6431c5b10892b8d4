namespace Velquin.Game;

/// <summary>The player's progress along one galaxy's chain of planets. Each completion makes the next visit longer.</summary>
public sealed class GalaxyContext() : DataContext<GalaxyData>
{
    public GalaxyContext(int tid)
        : this()
    {
        TID = tid;
        Initialize();
    }

    /// <summary>The planets of this visit, in travel order.</summary>
    public List<int> ExplorablePlanetTIDs { get; private set; } = [];

    public int ActivePlanetIndex { get; private set; }
    public int OpenedPlanetCount { get; private set; }
    public string? Icon { get; private set; }
    public int CompleteCount { get; private set; }

    /// <summary>Starts a visit at the first planet.</summary>
    public void Initialize()
    {
        ActivePlanetIndex = 0;
        OpenedPlanetCount = 1;
        ExplorablePlanetTIDs = [.. Row.SystemPlanet.Take(GetExplorablePlanetCount())];
    }

    public int GetExplorablePlanetCount() => Formulas.GetExplorablePlanetCount(CompleteCount);

    public void AddCompleteCount() => CompleteCount++;

    public int GetSelectedPlanetTid() =>
        ExplorablePlanetTIDs[Math.Clamp(ActivePlanetIndex, 0, Formulas.kMaxPlanetCount - 1)];

    public bool HasNotExplorePlanet() => OpenedPlanetCount < GetExplorablePlanetCount();

    public bool HasNextPlanet() => ActivePlanetIndex < OpenedPlanetCount - 1;

    public bool CanMoveNext() => HasNextPlanet();

    public bool CanMovePrev() => ActivePlanetIndex > 0;

    public bool IncrementActivePlanetIndex()
    {
        if (!CanMoveNext())
        {
            Lw.Warning("The next planet is not found yet, or this is the galaxy's last planet.");
            return false;
        }

        ActivePlanetIndex++;
        return true;
    }

    public bool DecrementActivePlanetIndex()
    {
        if (!CanMovePrev())
        {
            Lw.Warning("Cancelled: ActivePlanetIndex cannot be negative.");
            return false;
        }

        ActivePlanetIndex--;
        return true;
    }

    /// <summary>False, and nothing changes, unless that planet has been opened.</summary>
    public bool SelectPlanet(int index)
    {
        if (index < 0 || index >= OpenedPlanetCount)
            return false;
        ActivePlanetIndex = index;
        return true;
    }

    public int IncrementOpenedPlanetCount() => ++OpenedPlanetCount;

    /// <summary>The planet after the selected one, opened or not; at the end of the chain, the last opened one.</summary>
    public int GetNextPlanetTid()
    {
        var next = ActivePlanetIndex + 1;
        return ExplorablePlanetTIDs[next < GetExplorablePlanetCount() ? next : OpenedPlanetCount - 1];
    }

    public int GetPrevPlanetTid()
    {
        if (CanMovePrev())
            return ExplorablePlanetTIDs[ActivePlanetIndex - 1];

        Log.Warning("There is no previous planet, so the first planet is returned.");
        return ExplorablePlanetTIDs[0];
    }

    public bool IsLastOpenedPlanet() => ExplorablePlanetTIDs[OpenedPlanetCount - 1] == App.Player.CurrentPlanetTID;

    /// <summary>The planets of this visit that the player has ever reached.</summary>
    public PlanetContext[] GetOpenedPlanets() => App.Player.GetHeldPlanets(this);

    public long GetPlanetsScore() => Formulas.GetExplorationResultBasePoint(ExplorablePlanetTIDs, DataService.Tables);

    public string? GetIcon()
    {
        if (GetTableData()?.Icon is { Length: > 0 } icon)
            return icon;

        Log.Warning("GalaxyIcon not found. Please check data.({0})", TID);
        return null;
    }

    /// <summary>All planets of the galaxy, explorable yet or not.</summary>
    public int[] GetBelongToPlanetTids() =>
        [.. DataService.All<PlanetData>().Where(planet => planet.Galaxy == Row.Index).Select(planet => planet.TID)];
}
