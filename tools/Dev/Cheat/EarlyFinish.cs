using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Mini-game scores without the play: finished the moment they begin, or a few seconds in.</summary>
static class EarlyFinish
{
    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var player = await target.NewPlayer();
        foreach (var game in MiniGameScoring.kGames)
        {
            var play = await Start(player, game);
            foreach (var score in new long[] { 39_000, 1_000, 1 })
                findings.ExpectRefusal(
                    await Finish(player, game, play, score),
                    $"a {game} play of {score} finished as it began",
                    ErrorCode.ImplausibleScore
                );
            await Finish(player, game, play, 0);
            findings.Expect(player.Changed(CurrencyCode.MD) == 0, $"medals for a {game} play that scored nothing");
        }
        findings.ExpectRefusal(
            await Finish(player, MiniGameType.Labor, "not-a-play", 0),
            "the finish of a play that was never bought",
            ErrorCode.NotFound
        );
        if (!target.IsOwn)
        {
            findings.Untried.Add("plays cut short after a few seconds, which needs the cheat's own clock");
            return;
        }

        var rows = Target.Tables.All<MiniGameRewardData>();
        foreach (var game in MiniGameScoring.kGames)
        {
            var play = await Start(player, game);
            var played = TimeSpan.FromSeconds(5);
            target.Advance(played);
            // The highest score that the server takes so early.
            foreach (var score in new long[] { 10_000_000, 1_000_000, 100_000, 45_000, 15_000, 5_000, 1_500, 500, 100 })
                if ((await Finish(player, game, play, score)).Errors == null)
                    break;
            var medals = player.Changed(CurrencyCode.MD);
            var share = played / MiniGameScoring.GameLength(game, GameDefine.Read(ResourceFolder.Locate())!);
            findings.Expect(
                medals < rows.Max(row => row.Medal)
                    && medals <= MiniGameScoring.GetMedals(long.MaxValue, Target.Tables, share),
                $"{medals} medals for a {game} play of {played.TotalSeconds} s"
            );
            await Finish(player, game, play, 100);
            findings.Expect(player.Changed(CurrencyCode.MD) == 0, $"a {game} play that paid twice");
        }
    }

    /// <returns>The play's id.</returns>
    static async Task<string> Start(Hostile player, MiniGameType game) =>
        (string)
            (
                await player.Do(
                    "ReqMiniGameStart",
                    new { GameType = $"{game}", PriceType = (int)MiniGamePriceType.Cash }
                )
            )["GameId"]!;

    static Task<Answer> Finish(Hostile player, MiniGameType game, string play, long score) =>
        player.Send(
            "ReqMiniGameFinish",
            new
            {
                GameType = $"{game}",
                GameId = play,
                TotalScore = score,
                BaseScore = score,
                FreeHitCount = 0,
                BranchHitCount = 0,
                MaxCombo = 0,
            }
        );
}
