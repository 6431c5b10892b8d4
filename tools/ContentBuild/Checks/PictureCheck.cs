namespace Velquin.ContentBuild;

/// <summary>That the pictures and the music which rows name were built.</summary>
public sealed class PictureCheck(BuildContext build) : ContentCheck(build)
{
    readonly HashSet<string?> m_built = [.. build.Outputs.Select(Path.GetFileNameWithoutExtension)];

    public override void Run()
    {
        RequireAll(Named<TableRow>(PicturesOf));
        RequireAll(Named<GalaxyData>(galaxy => string.IsNullOrEmpty(galaxy.Bgm) ? [] : [galaxy.Bgm]));

        RequireAllOrNone(Named<BoutiqueInfoData>(boutique => [boutique.Banner]));
        RequireAllOrNone(Named<BuildingData>(building => [building.Prefab]));
        RequireAllOrNone(Named<BuildingData>(building => [IconOf(building.TID)]));
        RequireAllOrNone(Named<BuildingSkinData>(skin => skin.Icons));
        RequireAllOrNone(Named<BuildingSkinData>(skin => [skin.DefualtOuterIcon, .. skin.OuterIcons]));
    }

    static string?[] PicturesOf(TableRow row) =>
        row switch
        {
            GalaxyData galaxy => [galaxy.Icon],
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

    List<(TableRow Row, string? Name)> Named<T>(Func<T, string?[]> namesOf)
        where T : TableRow =>
        [.. Tables.Rows.OfType<T>().SelectMany(row => namesOf(row).Distinct().Select(name => ((TableRow)row, name)))];

    void RequireAll(List<(TableRow Row, string? Name)> family) =>
        family.ForEach(use => Require(use.Row, m_built.Contains(use.Name), $"the resource \"{use.Name}\" is missing"));

    /// <summary>For a family that arrives with its screen: once one of it is there, all must be.</summary>
    void RequireAllOrNone(List<(TableRow Row, string? Name)> family)
    {
        if (family.Any(use => m_built.Contains(use.Name)))
            RequireAll(family);
    }
}
