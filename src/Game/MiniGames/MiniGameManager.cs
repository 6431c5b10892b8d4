namespace Velquin.Game;

/// <summary>Starts and ends the mini-games, and counts the day's plays.</summary>
public sealed class MiniGameManager : VHierarchySingleton<MiniGameManager>
{
    /// <summary>The key of the daily play counter. The server seeds it at login under the same text.</summary>
    public static string GetPlayCountDailyResetKey(MiniGameType gameType, MiniGamePriceType priceType) =>
        $"MiniGameTodayPlayCount-{gameType}-{(int)priceType}";
}
