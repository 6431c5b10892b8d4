/*
 * Works from two values kept on the player, the level and the time of the next use, with each
 * level's figures in its TeleporterData row. Use starts the cool-down; LevelUp neither waits for
 * it nor changes it.
 */
namespace Velquin.Server;

/// <summary>The black hole's level and cool-down. The sale itself happens on the device.</summary>
static class BlackHole
{
    public static object Use(Call call)
    {
        Refusal.Unless(call.HasPassed(call.Player.BlackHoleReadyTime), ErrorCode.NotReady);
        var level = LevelOf(call);
        call.Player.BlackHoleReadyTime = call.Now.AddSeconds(level.CoolTime);
        return new { AvailableTimeLong = ReadyTime(call), BonusRate = level.GoldBonus };
    }

    /// <summary>Cookies always succeed. Research points and materials are spent whether the attempt does or not.</summary>
    public static object LevelUp(Call call)
    {
        var useCash = call.Args.Flag("UseCash");
        var level = LevelOf(call);
        // Levels have consecutive TIDs, so the top one is that with no row after it.
        Refusal.Unless(call.Tables.Find<TeleporterData>(level.TID + 1) != null, ErrorCode.MaxLevel);

        // The position in UpgradeItem selects the material: counts of 5 and 2 ask for 5 of
        // BuildMaterial_1 and 2 of the TID after it.
        BundleItem[] materials = useCash
            ? []
            : [.. level.UpgradeItem.Select((count, index) => new BundleItem(TypeID.BuildMaterial_1 + index, count))];
        call.Wallet.Take(useCash ? TypeID.Cash : TypeID.RP, useCash ? level.UpgradeCookie : level.UpgradeXP);
        call.Wallet.Take(materials);

        // Next(100) gives 0 to 99, so a Rate of 30 succeeds 30 times in 100 and a Rate of 100
        // always. Paying with cookies draws no number.
        var isLevelUp = useCash || call.Random.Next(100) < level.Rate;
        if (isLevelUp)
            call.Player.BlackHoleLevel++;
        return new
        {
            Level = call.Player.BlackHoleLevel,
            IsLevelUp = isLevelUp,
            Items = call.Wallet.Totals(materials),
            AvailableTimeLong = ReadyTime(call),
        };
    }

    static TeleporterData LevelOf(Call call) =>
        call.Tables.Get<TeleporterData>(TypeID.MakeBlackHoleTID(call.Player.BlackHoleLevel));

    /// <summary>
    /// Gives 0 when no ready time is set.
    /// </summary>
    static long ReadyTime(Call call) => call.Player.BlackHoleReadyTime?.ToEpoch() ?? 0;
}
