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
        if (!findings.CanTry(target.IsOwn, "plays cut short after a few seconds, which needs the cheat's own clock"))
            return;

        // docs/economy.md ("Mini-games"): with seven rows and games of 30 s, the rows above the first need 3.3, 6.7, 10,
        // 13.3, 16.7 and 20 s of play. So a play of 5 s pays at most the second row's medals.
        var rows = Target.Tables.All<MiniGameRewardData>().OrderBy(row => row.FilterValue).ToArray();
        var config = GameDefine.Read(ResourceFolder.Locate())!;
        if (
            rows.Length != 7
            || MiniGameScoring.kGames.Any(game => MiniGameScoring.GameLength(game, config).TotalSeconds != 30)
        )
            throw new DriverFault(
                "docs/economy.md's times are for seven rows of medals and games of 30 s; see to both."
            );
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
            findings.Expect(
                medals <= rows[1].Medal,
                $"{medals} medals for a {game} play of {played.TotalSeconds} s, more than the second row's {rows[1].Medal}"
            );
            await Finish(player, game, play, 100);
            findings.Expect(player.Changed(CurrencyCode.MD) == 0, $"a {game} play that paid twice");
        }
    }

    /// <summary>Buys a play with cash.</summary>
    /// <returns>The play's id.</returns>
    internal static async Task<string> Start(Hostile player, MiniGameType game) =>
        (string)
            (
                await player.Do(
                    "ReqMiniGameStart",
                    new { GameType = $"{game}", PriceType = (int)MiniGamePriceType.Cash }
                )
            )["GameId"]!;

    /// <summary>Claims a score for a play, with no hits to show for it.</summary>
    internal static Task<Answer> Finish(Hostile player, MiniGameType game, string play, long score) =>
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
