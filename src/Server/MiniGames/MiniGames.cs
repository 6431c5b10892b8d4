namespace Velquin.Server;

static class MiniGames
{
    const int kPlaysRemembered = 4;

    public static object Start(Call call)
    {
        var game = ReadGame(call);
        var priceType = call.Args.Choice<MiniGamePriceType>("PriceType");
        var events = call.World.Settings.PropertySet.MiniGameEvents!.Items;
        Refusal.Unless(events.Any(item => item.GetGameType() == game && item.IsOpen(call.Now)), ErrorCode.Closed);

        var playsBefore = call.Player.Today.Add(DailyCounterKey.MiniGamePlays(game, priceType)) - 1;
        var price = call.Tables.Get<MiniGamePriceData>(TypeID.MakeMiniGamePriceTID(playsBefore));
        if (priceType == MiniGamePriceType.Rp)
            call.Wallet.Take(TypeID.RP, price.Rp);
        else
            call.Wallet.Take(TypeID.Cash, price.Cash);

        var play = NewPlay(call, game);
        var plays = call.Player.MiniGamePlays;
        plays.Add(play);
        if (plays.Count > kPlaysRemembered)
            plays.RemoveAt(0);
        return new
        {
            GameId = play.Id,
            play.AvatarStat,
            play.BonusStat,
        };
    }

    /// <returns>What the play paid, the same when it is reported again, and what its score pays for a whole game.</returns>
    public static object Finish(Call call)
    {
        var (game, id, baseScore) = (ReadGame(call), call.Args.Text("GameId"), call.Args.Long("BaseScore"));
        var play = call.Player.MiniGamePlays.Find(play => play.Id == id && play.Game == game)
            ?? throw new Refusal(ErrorCode.NotFound);
        if (play.IsFinished)
            call.Wallet.Restate();
        else
            Pay(call, play, baseScore);
        return new { play.Medals, play.WholeGameMedals };
    }

    static void Pay(Call call, MiniGamePlay play, long baseScore)
    {
        // Both times are the server's, so the play had no more time than this.
        var played = call.Now - play.Start;
        Refusal.Unless(baseScore <= BestScoreIn(play.Game, played), ErrorCode.ImplausibleScore);

        play.IsFinished = true;
        var total = Rank(call, play, baseScore);
        var share = played / MiniGameScoring.GameLength(play.Game, call.Config);
        play.Medals = MiniGameScoring.GetMedals(total, call.Tables, share);
        play.WholeGameMedals = MiniGameScoring.GetMedals(total, call.Tables);
        call.Wallet.Give(TypeID.Medal, play.Medals);
    }

    public static MiniGamePlay NewPlay(Call call, MiniGameType game)
    {
        var stat = (StatKind)MiniGameScoring.kGames.IndexOf(game);
        var helpers = call
            .Player.Creatures.Select(creature => creature.Stat(stat))
            .OrderDescending()
            .Take(MiniGameScoring.kHelperCount);
        return new MiniGamePlay(
            call.NewUid(),
            game,
            call.Now,
            call.Player.Avatar.TotalStatValues[(int)stat],
            helpers.Sum()
        );
    }

    /// <summary>Puts a play on today's two boards.</summary>
    /// <returns>Its total score.</returns>
    public static long Rank(Call call, MiniGamePlay play, long baseScore)
    {
        var total = baseScore + MiniGameScoring.GetBonusScore(baseScore, play.AvatarStat + play.BonusStat);
        if (total == 0)
            return 0;
        call.World.Scores.Raise(Leaderboards.BestScores(play.Game, call.Now), call.PlayerId, baseScore, call.Now);
        call.World.Scores.Add(Leaderboards.TotalScores(play.Game, call.Now), call.PlayerId, total, call.Now);
        call.Player.Today.RankedGames.Add(play.Game);
        return total;
    }

    /// <summary>A past day's boards no longer change, so each player can be paid whenever they next turn up.</summary>
    public static void MailRankRewards(Call call, Day day)
    {
        foreach (var game in day.RankedGames)
        {
            var rank = call.World.Scores.RankOf(Leaderboards.TotalScores(game, day.Date), call.PlayerId);
            var medals = MiniGameScoring.RankRewards.FirstOrDefault(reward => rank <= reward.LastRank).Medals;
            if (rank > 0 && medals > 0)
                Mailbox.Send(call, Letter.RankReward(game, rank, day.Date), new BundleItem(TypeID.Medal, medals));
        }
    }

    static MiniGameType ReadGame(Call call)
    {
        var name = call.Args.Text("GameType");
        return MiniGameScoring.kGames.Where(game => game.ToString() == name).ToArray() is [var found]
            ? found
            : throw Arguments.Bad("GameType");
    }

    /// <summary>
    /// Every hit of the best kind, in one unbroken combo, half as fast again as the perfect bot hits over its plays, and
    /// never more than twice as many hits as it makes in a play (docs/economy.md). A score has a part that grows with
    /// the square of the hits, so this is some 2.3 times what the bot scores in the same time.
    /// </summary>
    static long BestScoreIn(MiniGameType game, TimeSpan played)
    {
        var (hitsPerSecond, mostHits, hitScore) = game switch
        {
            MiniGameType.Combat => (1.9, 110, MiniGameScoring.kHitScore),
            MiniGameType.Labor => (7.8, 650, MiniGameScoring.kBranchHitScore),
            MiniGameType.Tech => (3.2, 380, MiniGameScoring.kHitScore),
            _ => (1.9, 600, MiniGameScoring.kHitScore),
        };
        var hits = (long)Math.Clamp(played.TotalSeconds * hitsPerSecond, 0, mostHits);
        return hitScore * hits + MiniGameScoring.kScorePerCombo * hits * (hits - 1) / 2;
    }
}
