using Newtonsoft.Json.Linq;

namespace Velquin.Dev;

/// <summary>
/// Checks every operation that the players of a run sent against the database, one by one and both ways: each that
/// was answered must have been committed under its id, each counted effect must have as many committed ids behind it,
/// and none may have been committed after its sender gave up.
/// </summary>
static class WriteCheck
{
    /// <summary>Operations that change nothing, and so keep no answer.</summary>
    static readonly string[] kReads = ["ReqMailList", "ReqMissionList", "ReqInvitableFriends"];

    /// <summary>A save replaces the last, and counts once however often it comes: it keeps no answer either.</summary>
    const string kSnapshot = "ReqSavePlaySnapshot";

    /// <summary>Where the login state counts the effect of an operation.</summary>
    static readonly Dictionary<string, string> kCounted = new()
    {
        ["ReqHireMiner"] = LoadPlayer.kHires,
        ["ReqBuyInventoryItem"] = LoadPlayer.kPurchases,
        ["ReqPartsGachaV2"] = LoadPlayer.kDraws,
        ["ReqResearchComplete"] = LoadPlayer.kResearches,
    };

    public sealed record Figures(
        int LostWrites,
        int ExtraWrites,
        int CommittedAfterGivingUp,
        int NeverAnswered,
        int RefusedAsLate,
        double LongestWriteWaitSeconds
    );

    /// <param name="lostKeys">Takes the operation of each write that was answered and not committed, for a reader.</param>
    public static Figures Check(LoadPlayer player, JToken state, CommitWatch commits, List<string> lostKeys)
    {
        int lost = 0,
            extra = 0,
            late = 0;
        var writes = player.Sent.Where(sent => !kReads.Contains(sent.Key)).ToList();
        var committed = writes
            .Where(sent => sent.Key != kSnapshot)
            .Select(sent => (Sent: sent, Between: commits.Committed(player.Id, sent.Id)))
            .ToList();
        foreach (var (sent, between) in committed)
        {
            if (sent.Outcome == Outcome.Answered && between == null)
            {
                lost++;
                lostKeys.Add(sent.Key);
            }
            // The server never keeps a refusal: one stored under its id did something that the player was told it had not.
            if (sent.Outcome is Outcome.Refused or Outcome.TooLate && between != null)
                extra++;
            // Counted if it may have come after: the end of the read that first showed it is past the give-up.
            if (sent.Outcome == Outcome.GaveUp && between is { Before: var before } && before > sent.Ended)
                late++;
        }
        foreach (var (key, path) in kCounted)
        {
            var ids = committed.Count(pair => pair.Sent.Key == key && pair.Between != null);
            var stored = (long?)state.SelectToken(path) ?? 0;
            lost += (int)Math.Max(0, ids - stored);
            extra += (int)Math.Max(0, stored - ids);
        }
        // The stored snapshot is that of the last save answered, or of one sent after it whose answer never came.
        var saves = writes.Where(sent => sent.Key == kSnapshot).ToList();
        var answered = saves.LastOrDefault(sent => sent.Outcome == Outcome.Answered)?.SnapshotNumber ?? 0;
        var sentLast = saves.LastOrDefault()?.SnapshotNumber ?? 0;
        var storedNumber = (long?)state.SelectToken(LoadPlayer.kBackups) ?? 0;
        if (storedNumber < answered)
            lost++;
        else if (storedNumber > Math.Max(answered, sentLast))
            extra++;

        var waits = writes
            .Where(sent => sent.Outcome is Outcome.Answered or Outcome.GaveUp or Outcome.TooLate)
            .Select(sent => System.Diagnostics.Stopwatch.GetElapsedTime(sent.First, sent.Ended).TotalSeconds);
        return new Figures(
            lost,
            extra,
            late,
            player.Sent.Count(sent => sent.Outcome == Outcome.GaveUp),
            player.Sent.Count(sent => sent.Outcome == Outcome.TooLate),
            waits.DefaultIfEmpty(0).Max()
        );
    }

    public static Figures Sum(IEnumerable<Figures> figures) =>
        figures.Aggregate(new Figures(0, 0, 0, 0, 0, 0), (sum, one) =>
            new Figures(
                sum.LostWrites + one.LostWrites,
                sum.ExtraWrites + one.ExtraWrites,
                sum.CommittedAfterGivingUp + one.CommittedAfterGivingUp,
                sum.NeverAnswered + one.NeverAnswered,
                sum.RefusedAsLate + one.RefusedAsLate,
                Math.Max(sum.LongestWriteWaitSeconds, one.LongestWriteWaitSeconds)
            )
        );
}
