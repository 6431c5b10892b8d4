namespace Velquin.Game;

/// <summary>Keys of the daily counters that the server keeps too, and seeds at login under the same texts.</summary>
public static class DailyCounterKey
{
    public const string kBuyAlienCount = "BuyAlienCount";
    public const string kBoutiqueBuyCountByRP = "BoutiqueBuyCountByRP";
    public const string kAdFreeCashRewardCount = "AdFreeCashRewardCount";

    /// <summary>These and the mini-games' play counters.</summary>
    public static IEnumerable<string> All =>
        [
            .. from game in (MiniGameType[])
                [MiniGameType.Combat, MiniGameType.Labor, MiniGameType.Tech, MiniGameType.Vital]
            from price in Enum.GetValues<MiniGamePriceType>()
            select MiniGameManager.GetPlayCountDailyResetKey(game, price),
            kBoutiqueBuyCountByRP,
            kBuyAlienCount,
            kAdFreeCashRewardCount,
        ];
}
