/*
 * Matches the record's subject against PlanetTID; the factory fixes the target at 1.
 */
namespace Velquin.Game;

public sealed class MissionKindDiscoverPlanet : SubjectMissionKind
{
    public int PlanetTID { get; set; }
    protected override int Subject => PlanetTID;

    public override string ToString() => Text(TypeID.GetItemName(PlanetTID));
}
