/*
 * Asks the backend for a leaderboard, either its entries or those around the player, and turns the
 * raw JSON into rows joined with player details. Both public methods go through QueryBoard, which
 * sends the request and sorts refusals into null or a real failure. The shared base class then
 * parses the board, and the two derived classes offer its rows as a list or by user id.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

// The two leaderboard queries. Both resolve with null for a board that is empty or does not exist.
public static partial class LogEvent
{
    /// <summary>
    /// The value key is not part of the query; it is only handed to each row when the answer is
    /// parsed.
    /// </summary>
    public static IPromise<ReqLeaderboardInfoResponse?> ReqLeaderboardInfo(
        string shortCode,
        int entryCount,
        string valueKey
    ) =>
        QueryBoard(RequestKind.LeaderboardData, "ReqLeaderBoardInfo", shortCode, entryCount)
            .Map(board => board == null ? null : new ReqLeaderboardInfoResponse(new(board), shortCode, valueKey));

    public static IPromise<ReqLeaderboardAroundMeResponse?> ReqLeaderboardAroundMe(
        string shortCode,
        int entryCount,
        string valueKey
    ) =>
        QueryBoard(RequestKind.AroundMeLeaderboard, "ReqLeaderBoardMyInfo", shortCode, entryCount)
            .Map(board => board == null ? null : new ReqLeaderboardAroundMeResponse(new(board), shortCode, valueKey));

    /// <summary>
    /// Uses a promise of its own because some refusals must end as a success with null, which
    /// passing on the promise from Send would not allow.
    /// </summary>
    static IPromise<JObject?> QueryBoard(RequestKind kind, string probeName, string shortCode, int entryCount)
    {
        var query = new JObject
        {
            ["EntryCount"] = entryCount,
            ["LeaderboardShortCode"] = shortCode,
            ["IncludeLast"] = true,
        };
        var probe = Profiler.Start(probeName);
        var board = new Promise<JObject?>();
        BackendClient
            .Instance.Send(new Request(kind, query))
            .Finally(probe.StopAndReport)
            .Done(board.Resolve, OnRefused);
        return board;

        // Only these two codes on the short code field count as no board. An error of another
        // exception type gives null in the cast, matches neither code and is passed on as a
        // rejection.
        void OnRefused(Exception error)
        {
            if ((string?)(error as GameSparkException)?.Errors["leaderboardShortCode"] is "NO_ENTRY" or "INVALID")
                board.Resolve(null);
            else
                board.Reject(error);
        }
    }

    public abstract class LeaderboardResponse
    {
        readonly Dictionary<string, GSPlayerInfo> m_playerInfos = [];

        protected LeaderboardResponse(ScriptData board, string shortCode, string valueKey)
        {
            // The details are optional, and without them the dictionary stays empty. Each PlayerId
            // may occur only once, as ToDictionary throws on a duplicate.
            if (board.Has("ScriptData") && board.Child("ScriptData") is var extra && extra.Has("UserInfoList"))
                m_playerInfos = extra.List<GSPlayerInfo>("UserInfoList").ToDictionary(info => info.PlayerId);
            // Falls back to rank 1 when Last is missing or empty; a first entry with rank 250
            // gives 250.
            LastRank = board.Has("Last")
                ? board.Children("Last").Select(last => last.Long("Rank")).FirstOrDefault(1)
                : 1;
            // Must come after the player details are loaded, since each row looks up its own. A
            // missing UserId is replaced first because a dictionary throws on a null key.
            Rows =
            [
                .. board
                    .Children("Data")
                    .Select(entry => new GSLeaderbardPlayer(
                        entry.Json,
                        shortCode,
                        valueKey,
                        FindPlayerInfo(entry.Text("UserId") ?? "")
                    )),
            ];
        }

        /// <summary>The rank at the bottom of the board.</summary>
        public long LastRank { get; }

        protected List<GSLeaderbardPlayer> Rows { get; }

        public GSPlayerInfo? FindPlayerInfo(string playerId) => m_playerInfos.GetValueOrDefault(playerId);
    }

    public sealed class ReqLeaderboardInfoResponse(ScriptData board, string shortCode, string valueKey)
        : LeaderboardResponse(board, shortCode, valueKey)
    {
        public List<GSLeaderbardPlayer> RankDatas => Rows;
    }

    public sealed class ReqLeaderboardAroundMeResponse : LeaderboardResponse
    {
        /// <summary>
        /// Filled in the constructor body because Rows exists only after the base constructor has
        /// run. User ids must be unique within the answer.
        /// </summary>
        public ReqLeaderboardAroundMeResponse(ScriptData board, string shortCode, string valueKey)
            : base(board, shortCode, valueKey) => RankData = Rows.ToDictionary(row => row.UserId);

        public Dictionary<string, GSLeaderbardPlayer> RankData { get; }

        public GSLeaderbardPlayer? FindLeaderbardPlayer(string playerId) => RankData.GetValueOrDefault(playerId);
    }
}
