/*
 * Builds the names under which daily counts are kept, so that both sides arrive at the same text.
 */
namespace Velquin.Rules;

/// <summary>The daily counters that both sides keep. The server seeds the game's at login.</summary>
public static class DailyCounterKey
{
    public const string kBuyAlienCount = "BuyAlienCount";
    public const string kBoutiqueBuyCountByRP = "BoutiqueBuyCountByRP";
    public const string kAdFreeCashRewardCount = "AdFreeCashRewardCount";

    /// <summary>
    /// A game added to MiniGameScoring.kGames, or a new price type, gets its key here without
    /// further change.
    /// </summary>
    public static IEnumerable<string> All =>
        [
            .. from game in MiniGameScoring.kGames
            from price in Enum.GetValues<MiniGamePriceType>()
            select MiniGamePlays(game, price),
            kBoutiqueBuyCountByRP,
            kBuyAlienCount,
            kAdFreeCashRewardCount,
        ];

    /// <summary>
    /// The game goes in by name and the price by number, so renaming the one or renumbering the
    /// other changes the key.
    /// </summary>
    public static string MiniGamePlays(MiniGameType game, MiniGamePriceType price) =>
        $"MiniGameTodayPlayCount-{game}-{(int)price}";
}
