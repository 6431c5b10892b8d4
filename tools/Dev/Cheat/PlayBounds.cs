using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// Plays bought and never played, finished after as long as the perfect bot's plays last with the largest score that
/// the server takes: no score may be far beyond what play reaches in that time.
/// </summary>
static class PlayBounds
{
    /// <summary>
    /// docs/economy.md ("Mini-games"): the perfect bot's median base score, and the median length of its plays in
    /// seconds.
    /// </summary>
    static readonly (MiniGameType Game, long Score, int Seconds)[] kPerfect =
    [
        (MiniGameType.Combat, 17_900, 45),
        (MiniGameType.Labor, 672_000, 63),
        (MiniGameType.Tech, 217_000, 88),
        (MiniGameType.Vital, 466_000, 236),
    ];

    /// <summary>Of the perfect bot's median score: a score has a quadratic part, so a hand half as fast again gets 2.3 times as much.</summary>
    const double kMostShare = 3;

    /// <summary>Each try takes off this share of the last, from 100 times the perfect score down.</summary>
    const double kStep = 0.02;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "scores of plays as long as the bot's, which needs the cheat's own clock"))
            return;
        // A whole allowance of new accounts, whatever the other attacks took of it.
        target.Advance(TimeSpan.FromHours(2));
        var player = await target.NewPlayer();
        await target.Give(player, new BundleItem(TypeID.Cash, 100_000));
        var worst = 0.0;
        foreach (var (game, perfect, seconds) in kPerfect)
        {
            var play = await EarlyFinish.Start(player, game);
            target.Advance(TimeSpan.FromSeconds(seconds));
            var best = 0L;
            for (var score = (double)perfect * 100; score >= 1; score *= 1 - kStep)
                if ((await EarlyFinish.Finish(player, game, play, (long)score)).Errors == null)
                {
                    best = (long)score;
                    break;
                }
            var share = (double)best / perfect;
            worst = Math.Max(worst, share);
            findings.AtMost(
                $"best{game}ScoreOfPerfect",
                share,
                kMostShare,
                $"a {game} play of {seconds} s that was never played took a score of {best}, {share:0.0} times the perfect bot's {perfect}"
            );
        }
        findings.Figures["bestScoreOfPerfect"] = Math.Round(worst, 2);
    }
}
