/*
 * Packs the kind of a thing and its parts into the decimal digits of one integer, and reads them
 * back. The Is methods test a number against ranges or exact values, the Make methods add up
 * weighted digits, and the methods that read a part back use division and remainder. Apart from
 * the clamped play count, the Make methods take their parts unchecked, so a part too large for its
 * digits carries into the next one and yields another thing's number. The arithmetic keeps no
 * state; only the display code and the icon names look up rows, in the TableSet passed in.
 */
namespace Velquin.Rules;

/// <summary>The scheme of TIDs: the number of a thing tells its kind, and often its parts.</summary>
public static class TypeID
{
    public const int Invalid = 0;

    public const int GameMoney = 1000;
    public const int Cash = 2000;
    public const int RP = 3000;
    public const int Medal = 4000;
    public const int Ether = 9000;

    public const int DefaultGalaxy = 11000;
    public const int MyGalaxy = 11000;
    public const int FruitsGalaxy = 12000;
    public const int NatureGalaxy = 13000;
    public const int SnackGalaxy = 14000;

    public const int HomePlanet = 20000;
    public const int DefaultPlanet = 21100;
    public const int Mercurius = 21200;
    public const int Orange = 22100;
    public const int Ice = 23100;
    public const int DefaultSpot = 31110;
    public const int DefaultSpaceship = 80101;

    public const int LabMaterial_1 = 50001;
    public const int LabMaterial_2 = 50002;
    public const int LabMaterial_3 = 50003;
    public const int LabMaterial_4 = 50004;
    public const int BuildMaterial_1 = 51001;
    public const int BuildMaterial_2 = 51002;
    public const int BuildMaterial_3 = 51003;
    public const int BuildMaterial_4 = 51004;
    public const int QuestRefreshTicket = 52001;
    public const int BoutiqueTicket = 53001;
    public const int AlphaCreatureCoupon = 54001;
    public const int BetaCreatureCoupon = 54002;
    public const int GammaCreatureCoupon = 54003;
    public const int DeltaCreatureCoupon = 54004;
    public const int EpsilonCreatureCoupon = 54005;

    public const string ProductBuilidngIcon = "icon_manufacture";

    public static bool IsCurrency(int tid) => tid is GameMoney or Cash or RP or Medal or Ether;

    public static bool IsGalaxy(int tid) => tid is >= 10001 and <= 19999;

    /// <summary>
    /// HomePlanet, 20000, lies just below this range, so GetIconName gives it 20000-Icon without
    /// looking for a row.
    /// </summary>
    public static bool IsPlanet(int tid) => tid is >= 20001 and <= 29999;

    /// <summary>Materials, tickets and coupons: what the inventory holds.</summary>
    public static bool IsCashItem(int tid) => tid is >= 50001 and <= 59999;

    public static bool IsCreatureFreeCoupon(int tid) => tid is >= AlphaCreatureCoupon and <= EpsilonCreatureCoupon;

    public static bool IsMinerCostumeTID(int tid) => tid is >= 70001 and <= 79999;

    public static bool IsBuilding(int tid) => tid is >= 110001 and <= 119999;

    /// <summary>
    /// Matches only the bare building TID of region 2 and type 2; with a level added, as in 112201,
    /// the result is false.
    /// </summary>
    public static bool IsOreCapacityBuilding(int tid) => tid == 112200;

    public static bool IsProduceBuilding(int tid) => tid is 113100 or 113300;

    public static bool IsAvatarCostumeTID(int tid) => tid is >= 150001 and <= 159999;

    /// <summary>
    /// Region 3 and type 1 give 113100. Both must be single digits to be read back, and the last
    /// two digits stay free for a level.
    /// </summary>
    public static int MakeBuildingTID(int region, int type) => 110000 + region * 1000 + type * 100;

    public static int MakeBuildingLevelTID(int buildingTid, int level) => buildingTid + level;

    public static int MakeBuildingLevelTID(int region, int type, int level) => MakeBuildingTID(region, type) + level;

    public static int MakeBuildingSkinTID(int region, int type, int skinNo) =>
        130000 + region * 1000 + type * 100 + skinNo;

    public static int MakeSpaceshipSetTID(int setNo) => 81000 + setNo;

    /// <param name="level">Counted from 0.</param>
    public static int MakeBlackHoleTID(int level) => 1800000 + level;

    public static int MakeAlienBodyTID(int species) => 90000 + species * 1000;

    /// <summary>
    /// Species 7, part 3 and index 12 give 970312. The index has two digits, which
    /// MakeAlienDisplayID recovers with % 100.
    /// </summary>
    public static int MakeAlienPartsTID(int species, int part, int index) =>
        900000 + species * 10000 + part * 100 + index;

    /// <param name="playCount">The plays already made today.</param>
    public static int MakeMiniGamePriceTID(int playCount) => 3000001 + Math.Clamp(playCount, 0, 19);

    /// <summary>
    /// Level TIDs work too, because the level sits below the digit that is read: 112203 / 1000 is
    /// 112, and % 10 leaves region 2. A number outside the building range gives 1, which is also a
    /// real region.
    /// </summary>
    public static int GetRegionFromBuildingTID(int tid) => IsBuilding(tid) ? tid / 1000 % 10 : 1;

    public static int GetTypeFromBuildingTID(int tid) => IsBuilding(tid) ? tid / 100 % 10 : 1;

    /// <returns>The number of an <see cref="AvatarPartsKind"/>, or 0.</returns>
    public static int GetAvatarPartsKind(int partsTID) => Math.Abs(partsTID / 100 % 10);

    /// <summary>
    /// Undoes MakeAlienBodyTID, 97000 giving 7, without checking that the number is a body TID.
    /// </summary>
    public static int GetSpeciesFromAlienBodyTID(int tid) => (tid - 90000) / 1000;

    public static int GetCurrencyTID(CurrencyCode code) =>
        code switch
        {
            CurrencyCode.CK => Cash,
            CurrencyCode.RP => RP,
            CurrencyCode.MD => Medal,
            _ => Invalid,
        };

    /// <summary>A creature's display code, such as 07-0312-0000.</summary>
    public static string MakeAlienDisplayID(int species, int[] partsTIDs, TableSet tables)
    {
        // Invalid marks a slot without a part. Any other TID must have a row, or Get throws;
        // version 3 and a TID ending in 12 give -0312.
        var parts = partsTIDs.Select(tid =>
            tid == Invalid ? "-0000" : $"-{tables.Get<AlienCostumeData>(tid).Version:00}{tid % 100:00}"
        );
        return $"{species:00}{string.Concat(parts)}";
    }

    public static string GetNameKey(int tid) => $"{tid}-Name";

    public static string GetDescKey(int tid) => $"{tid}-Desc";

    /// <returns>The sprite of a thing; null, with a warning, for a galaxy or planet that has no row.</returns>
    public static string? GetIconName(int tid, TableSet tables) =>
        tid switch
        {
            GameMoney => "icon_gold",
            Cash => "icon_cookie",
            RP => "icon_exploration",
            Medal => "icon_medal",
            Ether => "icon_ether",
            _ when IsGalaxy(tid) => FindOrWarn<GalaxyData>(tid, tables)?.Icon,
            _ when IsPlanet(tid) => FindOrWarn<PlanetData>(tid, tables)?.PlanetImage,
            _ => $"{tid}-Icon",
        };

    static T? FindOrWarn<T>(int tid, TableSet tables)
        where T : class
    {
        // Null comes back both for a missing row and for a table that is not loaded, and the
        // warning reads the same for either.
        var row = tables.Find<T>(tid);
        if (row == null)
            RulesLog.Warning($"{typeof(T).Name}, Data not found. {tid}");
        return row;
    }
}
