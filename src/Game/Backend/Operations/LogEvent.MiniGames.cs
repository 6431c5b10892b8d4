namespace Velquin.Game;

// Paying for a mini-game and handing in its result.
public static partial class LogEvent
{
    public static IPromise<ReqMiniGameStartResponse> ReqMiniGameStart(MiniGameType gameType, int priceType) =>
        Event("ReqMiniGameStart")
            .SetEventAttribute("GameType", gameType.ToString())
            .SetEventAttribute("PriceType", priceType)
            .Ask(data => new ReqMiniGameStartResponse(data));

    public static IPromise<ReqMiniGameFinishResponse> ReqMiniGameFinish(MiniGamePlayData gameData) =>
        Event("ReqMiniGameFinish")
            .SetEventAttribute("GameType", gameData.GameType.ToString())
            .SetEventAttribute("GameId", gameData.GameId)
            .SetEventAttribute("TotalScore", gameData.TotalScore)
            .SetEventAttribute("BaseScore", gameData.BaseScore.Value)
            .SetEventAttribute("FreeHitCount", gameData.FreeHitCount)
            .SetEventAttribute("BranchHitCount", gameData.BranchHitCount)
            .SetEventAttribute("MaxCombo", gameData.MaxCombo)
            .Ask(data => new ReqMiniGameFinishResponse(data));

    public sealed class ReqMiniGameStartResponse(ScriptData data) : CurrencyResponse(data)
    {
        public string? GameId { get; } = data.Result.Text("GameId");
        public int AvatarStat { get; } = data.Result.Int("AvatarStat");
        public int BonusStat { get; } = data.Result.Int("BonusStat");
    }

    public sealed class ReqMiniGameFinishResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>What the play paid, also when it was reported before.</summary>
        public int Medals { get; } = data.Result.Int("Medals");

        /// <summary>What its score pays for a play that lasts the game's whole length: more when time cut it.</summary>
        public int WholeGameMedals { get; } = data.Result.Int("WholeGameMedals");
    }
}
