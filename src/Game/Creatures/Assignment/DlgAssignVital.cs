/*
 * Feeds the vital stat into the assignment dialog of DlgAssignBase, which asks the overrides for
 * the value, kind, icon and title.
 */
namespace Velquin.Game;

public sealed class DlgAssignVital : DlgAssignBase
{
    public static IPromise<DlgAssignVital> Show(BuildingContext context, bool isShowAvatarTab) =>
        Show<DlgAssignVital>(context, isShowAvatarTab);

    protected override int GetAssignStatValue(AlienContext context) => context.VitalStat;

    protected override StatKind GetStatKind() => StatKind.VitalStat;

    protected override string GetStatIconName() => AlienContext.kVitalStatIconName;

    protected override string GetStatTitle() => Localization.Get("TITLE_ASSIGN_BUILDING_VITAL");

    /// <summary>
    /// Through this registration the avatar tab flag is false; passing true takes a direct call to
    /// Show.
    /// </summary>
    [StartUp]
    static void Register() =>
        BuildingDialogs.Register(nameof(DlgAssignVital), building => Show(building, isShowAvatarTab: false));
}
