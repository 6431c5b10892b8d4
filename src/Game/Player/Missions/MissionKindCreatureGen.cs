/*
 * Matches the record's subject against Generation, and words the text without the target.
 */
namespace Velquin.Game;

public sealed class MissionKindCreatureGen : SubjectMissionKind
{
    public int Generation { get; set; }
    protected override int Subject => Generation;

    public override string ToString() => Text(Generation);
}
