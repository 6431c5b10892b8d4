namespace Velquin.Game;

/// <summary>A mission about one planet, galaxy or generation. Its record names that subject before the count.</summary>
public abstract class SubjectMissionKind : MissionKind
{
    protected abstract int Subject { get; }
    protected override int Count => CurrentRecord[1];

    public override bool IsComplete() => CurrentRecord[0] == Subject && base.IsComplete();
}

public sealed class MissionKindDiscoverPlanet : SubjectMissionKind
{
    public int PlanetTID { get; set; }
    protected override int Subject => PlanetTID;

    public override string ToString() => Text(TypeID.GetItemName(PlanetTID));
}

public sealed class MissionKindExploreGalaxy : SubjectMissionKind
{
    public int GalaxyTID { get; set; }
    protected override int Subject => GalaxyTID;

    public override string ToString() => Text(TypeID.GetItemName(GalaxyTID), TargetValue);
}

public sealed class MissionKindCreatureGen : SubjectMissionKind
{
    public int Generation { get; set; }
    protected override int Subject => Generation;

    public override string ToString() => Text(Generation);
}
