/*
 * Matches the record's subject against GalaxyTID, and words both galaxy and target.
 */
namespace Velquin.Game;

public sealed class MissionKindExploreGalaxy : SubjectMissionKind
{
    public int GalaxyTID { get; set; }
    protected override int Subject => GalaxyTID;

    public override string ToString() => Text(TypeID.GetItemName(GalaxyTID), TargetValue);
}
