/*
 * Checks what TypeID reads out of numeric IDs, and the codes and icon names it makes with the help
 * of table rows.
 */
using DataModel;

namespace Velquin.Rules.Tests;

public sealed class TypeIDTests
{
    [Fact]
    public void TidsComeApartAndFallBackOutsideTheirRange()
    {
        // In 112305 the third digit is the region and the fourth the type; 122300 lies outside
        // that range and gives 1 and 1.
        Assert.Equal((2, 3), (TypeID.GetRegionFromBuildingTID(112305), TypeID.GetTypeFromBuildingTID(112305)));
        Assert.Equal((1, 1), (TypeID.GetRegionFromBuildingTID(122300), TypeID.GetTypeFromBuildingTID(122300)));
        Assert.Equal((3, 0), (TypeID.GetAvatarPartsKind(150312), TypeID.GetAvatarPartsKind(42)));
        // The index is held within 0 to 19 and added to 3000001.
        Assert.Equal([3000001, 3000001, 3000020, 3000020], new[] { -5, 0, 19, 50 }.Select(TypeID.MakeMiniGamePriceTID));
    }

    [Fact]
    public void DisplayCodesAndIconsComeFromTheRows()
    {
        using var log = new RulesLogWatch();
        var tables = new TableSet();
        tables.Load(typeof(AlienCostumeData), """{"970012":{"Version":3}}""");
        tables.Load(typeof(PlanetData), """{"21100":{"PlanetImage":"mossy"}}""");

        // "0312" joins Version 3 with the last two digits of 970012; the empty slot, 0, becomes
        // "0000".
        Assert.Equal("07-0312-0000", TypeID.MakeAlienDisplayID(7, [970012, 0], tables));
        Assert.Equal(
            ["icon_cookie", "52001-Icon", "mossy", null],
            new[] { 2000, 52001, 21100, 11000 }.Select(tid => TypeID.GetIconName(tid, tables))
        );
        Assert.Equal(["GalaxyData, Data not found. 11000"], log.Lines);
    }
}
