/*
 * Daily quests judged by the plain count of MissionKind; MissionKindDailyComplete alone fetches
 * its text without putting the target into it.
 */
namespace Velquin.Game;

/// <summary>A mission that starts afresh every day.</summary>
public abstract class DailyMisstionKind : MissionKind;

public sealed class MissionKindDailyHelp : DailyMisstionKind;

public sealed class MissionKindDailyHire : DailyMisstionKind;

public sealed class MissionKindDailyGalaxy : DailyMisstionKind;

public sealed class MissionKindDailyComplete : DailyMisstionKind
{
    public override string ToString() => Localization.Get(TypeName);
}
