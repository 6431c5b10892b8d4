namespace Velquin.Game;

/// <summary>A mission about one planet, galaxy or generation. Its record names that subject before the count.</summary>
public abstract class SubjectMissionKind : MissionKind
{
    protected abstract int Subject { get; }
    protected override int Count => CurrentRecord[1];

    public override bool IsComplete() => CurrentRecord[0] == Subject && base.IsComplete();
}
