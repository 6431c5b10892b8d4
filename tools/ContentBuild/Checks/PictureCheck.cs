/*
 * Compares the resource names in the rows with the files that the build put out. ResourcesOf turns
 * a row into the names it needs, and Run reports each name that m_built lacks. The set is filled
 * in the constructor, so the outputs must be registered before this object is made.
 */
namespace Velquin.ContentBuild;

/// <summary>That the pictures and the music which rows name were built.</summary>
public sealed class PictureCheck(BuildContext build) : ContentCheck(build)
{
    /// <summary>
    /// Folder and extension are dropped, so "a/b.png" is known as "b" and a row's name must have
    /// neither.
    /// </summary>
    readonly HashSet<string?> m_built = [.. build.Outputs.Select(Path.GetFileNameWithoutExtension)];

    public override void Run()
    {
        foreach (var row in Tables.Rows)
        foreach (var name in ResourcesOf(row).Distinct())
            Require(row, m_built.Contains(name), $"the resource \"{name}\" is missing");
    }

    /// <summary>
    /// Narrow cases must stay above the general ones of the same type: a galaxy without music needs
    /// only its icon, and a part with a CustomizeType other than 0 needs three pictures instead of
    /// one.
    /// </summary>
    static string?[] ResourcesOf(TableRow row) =>
        row switch
        {
            GalaxyData { Bgm: [_, ..] } galaxy => [galaxy.Icon, galaxy.Bgm],
            GalaxyData galaxy => [galaxy.Icon],
            BoutiqueInfoData boutique => [boutique.Banner],
            BuildingData building => [building.Prefab, IconOf(building.TID)],
            BuildingSkinData skin => [skin.DefualtOuterIcon, .. skin.Icons, .. skin.OuterIcons],
            PlanetData planet => [planet.PlanetImage, planet.DecoPrefab],
            AbilityData ability => [ability.Icon],
            MissionData mission => [mission.Icon],
            AvatarCostumeData { CustomizeType: not 0 } part => [part.Icon, part.Icon + "_2", part.Icon + "_3"],
            AvatarCostumeData part => [part.Icon],
            BuildingLevelData { ProductID: not null } level => [IconOf(level.ProductInfo)],
            OreData or CashItemData or StoreMiscData or SpaceshipData or AlienData => [IconOf(TableBook.KeyOf(row))],
            _ => [],
        };

    static string IconOf(object tid) => $"{tid}-Icon";
}
