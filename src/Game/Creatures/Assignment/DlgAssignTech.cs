/*
 * Ranks creatures by TechStat and supplies the matching icon and title; the base class does the
 * rest. At start-up it registers under its type name, the same name that an area row compares,
 * with an opener that begins on the creature tab.
 */
namespace Velquin.Game;

public sealed class DlgAssignTech : DlgAssignBase
{
    public static IPromise<DlgAssignTech> Show(BuildingContext context, bool isShowAvatarTab) =>
        Show<DlgAssignTech>(context, isShowAvatarTab);

    protected override int GetAssignStatValue(AlienContext context) => context.TechStat;

    protected override StatKind GetStatKind() => StatKind.TechStat;

    protected override string GetStatIconName() => AlienContext.kTechStatIconName;

    protected override string GetStatTitle() => Localization.Get("TITLE_ASSIGN_BUILDING_TECH");

    [StartUp]
    static void Register() =>
        BuildingDialogs.Register(nameof(DlgAssignTech), building => Show(building, isShowAvatarTab: false));
}
