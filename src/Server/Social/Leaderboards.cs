/*
 * Names the score boards, feeds those of the avatar and answers the client's queries about them.
 * Top and AroundMe differ only in the rows they choose; Query does the rest: it checks the board's
 * name, loads the rows and adds the players' profiles. The names are a contract within this class:
 * what RecordAvatar and Daily build must be accepted by ValueKeyOf, or the board can be written
 * but not read.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Velquin.Server;

/// <summary>A weekly or daily board has its date in its name, so each period starts an empty one.</summary>
static partial class Leaderboards
{
    const int kMaxEntries = 100;

    public static string BestScores(MiniGameType game, DateTime day) => Daily(game, "BS_MAX", day);

    public static string TotalScores(MiniGameType game, DateTime day) => Daily(game, "TS_SUM", day);

    public static object Top(Call call) => Query(call, (board, count) => call.World.Scores.Top(board, count));

    public static object AroundMe(Call call) => Query(call, (board, count) =>
        {
            var rank = call.World.Scores.RankOf(board, call.PlayerId);
            // The board has entries, as Query has checked, but none of the caller's.
            if (rank == 0)
                throw NoBoard("NO_ENTRY");
            return call.World.Scores.Around(board, call.PlayerId, rank, count);
        });

    /// <summary>Brings the avatar's statistics and boards up to date after a draw.</summary>
    public static void RecordAvatar(Call call)
    {
        var scores = call.World.Scores;
        var stats = call.Player.Avatar.TotalStatValues;
        var week = $"{call.Now.Year}-{UnixTime.GetWeekOfYear(call.Now):00}";
        // Pairs by position: the total comes first, then the stats in their own order, so kTraits
        // must keep that order. Zip silently drops whatever lacks a partner.
        foreach (var (trait, value) in Statistic.kTraits.Zip([stats.Sum(), .. stats]))
        {
            var statistic = Statistic.AvatarStat(trait);
            // Must be read before SetStatistic overwrites the old value. A rise from 50 to 65 adds
            // 15 to the week's board.
            var growth = value - call.Player.Statistic(statistic);
            // Stored after a fall too, so later growth is measured from the lower value, while the
            // boards stay as they are.
            call.SetStatistic(statistic, value);
            if (growth <= 0)
                continue;
            scores.Raise(statistic, call.PlayerId, value, call.Now);
            scores.Add($"GROWTH_AVATAR_{trait}.WEEK.{week}", call.PlayerId, growth, call.Now);
        }
        scores.Raise(Statistic.kPartsDrawn, call.PlayerId, call.Player.Statistic(Statistic.kPartsDrawn), call.Now);
    }

    /// <summary>
    /// Upper case, because GameBoard matches only that. A game whose name is not in that pattern
    /// gets boards that Query refuses as INVALID.
    /// </summary>
    static string Daily(MiniGameType game, string kind, DateTime day) =>
        $"MG_{game.ToString().ToUpperInvariant()}_{kind}.DAY.{day:yyyy-MM-dd}";

    static LeaderboardAnswer Query(Call call, Func<string, int, List<ScoreStore.Entry>> chooseRows)
    {
        var scores = call.World.Scores;
        var board = call.Args.Text("LeaderboardShortCode");
        var entryCount = call.Args.Int("EntryCount", max: kMaxEntries);
        // The name comes from the client, so it is checked before the store is asked for anything.
        var valueKey = ValueKeyOf(board) ?? throw NoBoard("INVALID");
        var size = scores.Count(board);
        if (size == 0)
            throw NoBoard("NO_ENTRY");

        var rows = chooseRows(board, entryCount);
        // An absent flag counts as false.
        var last = call.Args.Has("IncludeLast") && call.Args.Flag("IncludeLast") ? scores.Last(board, size) : [];
        // The caller is added even without a row, so that the answer includes their own profile.
        // Distinct is needed because the top and last rows may overlap, and ToDictionary throws on
        // a repeated key.
        var players = Friends
            .Describe(call, rows.Concat(last).Select(row => row.PlayerId).Append(call.PlayerId).Distinct())
            .ToDictionary(player => player.PlayerId);

        // The score's member is named after the board: for GROWTH_AVATAR_LABOR it is the LABOR
        // statistic's name with _ADD.
        JObject Show(ScoreStore.Entry entry) =>
            new()
            {
                ["UserId"] = entry.PlayerId,
                ["UserName"] = players[entry.PlayerId].DisplayName,
                ["Rank"] = entry.Rank,
                ["When"] = entry.Reached.ToString("O"),
                [valueKey] = entry.Value,
            };
        return new LeaderboardAnswer(
            rows.ConvertAll(Show),
            last.ConvertAll(Show),
            Json.Of(new { UserInfoList = players.Values })
        );
    }

    /// <summary>The member under which the game reads a board's scores; null for a board that cannot exist.</summary>
    static string? ValueKeyOf(string board) =>
        board.Split('.') switch
        {
            [var name]
                when name == Statistic.kPartsDrawn || Statistic.kTraits.Select(Statistic.AvatarStat).Contains(name) =>
                name,
            [var name, "WEEK", _] when GrowthBoard().Match(name) is { Success: true } match =>
                $"{Statistic.AvatarStat(match.Groups[1].Value)}_ADD",
            [var name, "DAY", _] when GameBoard().IsMatch(name) => name.EndsWith("BS_MAX")
                ? "BASE_SCORE"
                : "TOTAL_SCORE",
            _ => null,
        };

    static Refusal NoBoard(string status) => new(ErrorCode.NoLeaderboard) { BoardStatus = status };

    /// <summary>
    /// Group 1 is the trait, from which ValueKeyOf builds the member's name.
    /// </summary>
    [GeneratedRegex("^GROWTH_AVATAR_(TOTAL|COMBAT|LABOR|TECH|VITAL)$")]
    private static partial Regex GrowthBoard();

    [GeneratedRegex("^MG_(COMBAT|LABOR|TECH|VITAL)_(BS_MAX|TS_SUM)$")]
    private static partial Regex GameBoard();
}
