/*
 * Checks reads of the database and of the server that should be cheap without being wrong. The
 * first two tests call Stop and then open the storage themselves, so that they can hold a write
 * open or fill a board with chosen scores. The third goes through the running server and moves the
 * test clock to get its allowance back. Work on the database is passed as a delegate to
 * TransactAsync or ReadAsync, and its result comes back through the awaited task.
 */
namespace Velquin.Server.Tests;

public class ReadTests : TestBackend
{
    [Fact]
    public async Task A_read_neither_waits_for_a_write_nor_loses_a_write_of_its_own()
    {
        await Stop();
        using var db = Storage.Open();
        using var held = new ManualResetEventSlim();
        var write = db.TransactAsync(() =>
        {
            db.Execute($"INSERT INTO address_limits VALUES ('held', 'test', 0)");
            // The write holds for ten seconds at most and the read below may take five, so a read
            // that queued behind the write fails with a timeout and the test still ends.
            held.Wait(TimeSpan.FromSeconds(10));
            return 0;
        });

        var during = await db.ReadAsync(() => db.Number($"SELECT count(*) FROM address_limits WHERE name = 'test'"))
            .WaitAsync(TimeSpan.FromSeconds(5));
        held.Set();
        await write;

        // The row was inserted but not yet committed while the read ran, hence 0. Once the write
        // is awaited, the same query gives 1.
        Assert.Equal(0, during);
        Assert.Equal(
            1,
            await db.ReadAsync(() => db.Number($"SELECT count(*) FROM address_limits WHERE name = 'test'"))
        );
        // A read that turns out to write runs again where writes run.
        await db.ReadAsync(() => db.Execute($"UPDATE address_limits SET address = 'changed' WHERE name = 'test'"));
        Assert.Equal(
            "changed",
            await db.ReadAsync(() => db.Text($"SELECT address FROM address_limits WHERE name = 'test'"))
        );
    }

    [Fact]
    public async Task A_board_read_from_its_places_in_the_index_ranks_as_a_sort_of_all_entries_does()
    {
        await Stop();
        using var db = Storage.Open();
        var scores = new ScoreStore(db);
        // The fixed seed gives the same entries on each run. Five values and three times make at
        // most 15 pairs for 60 entries, so ties that the id must settle are certain.
        var random = new Random(7);
        var start = new DateTime(2027, 2, 3, 0, 0, 0, DateTimeKind.Utc);
        // Few values and times, so that many entries tie on one or both.
        var entries = Enumerable
            .Range(0, 60)
            .Select(index =>
                (Id: $"p{index:00}", Value: (long)random.Next(5), Reached: start.AddSeconds(random.Next(3)))
            )
            .ToList();
        await db.TransactAsync(() =>
        {
            foreach (var (id, _, _) in entries)
                db.Execute($"INSERT INTO players (id, name, last_login, is_computer) VALUES ({id}, 'G', 0, FALSE)");
            foreach (var (id, value, reached) in entries)
                scores.Add("B", id, value, reached);
            return 0;
        });
        // The model order is the higher value first, then the earlier time, then the id by ordinal
        // comparison.
        string[] sorted =
        [
            .. entries
                .OrderByDescending(entry => entry.Value)
                .ThenBy(entry => entry.Reached)
                .ThenBy(entry => entry.Id, StringComparer.Ordinal)
                .Select(entry => entry.Id),
        ];
        string Show(IEnumerable<ScoreStore.Entry> rows) =>
            string.Join(" ", rows.Select(row => $"{row.Rank}:{row.PlayerId}"));
        string Expected(int first, int count) =>
            string.Join(" ", sorted.Skip(first - 1).Take(count).Select((id, index) => $"{first + index}:{id}"));

        await db.ReadAsync(() =>
        {
            Assert.Equal(60, scores.Count("B"));
            Assert.Equal(Expected(60, 1), Show(scores.Last("B", 60)));
            Assert.Equal(Expected(1, 7), Show(scores.Top("B", 7)));
            foreach (var (id, rank) in sorted.Select((id, index) => (id, index + 1)))
            {
                Assert.Equal(rank, scores.RankOf("B", id));
                // The window is cut at both ends: rank 2 expects ranks 1 to 5, and rank 59 asks
                // for seven from 56 but Take stops at 60.
                var first = Math.Max(1, rank - 3);
                Assert.Equal(Expected(first, rank + 3 - first + 1), Show(scores.Around("B", id, rank, 3)));
            }
            return 0;
        });
    }

    [Fact]
    public async Task Beyond_the_budget_a_costly_read_repeats_its_last_answer_until_the_allowance_is_back()
    {
        var ada = await LogIn("Ada");
        await LogIn("Bob");
        string[] Invitables(JToken answer) => answer.Texts("Result2.Invitables[*].DisplayName");

        for (var count = 0; count < ReadBudget.kAllowance.Burst; count++)
            Assert.Equal(["Bob"], Invitables(await ada.Do("ReqInvitableFriends")));
        await LogIn("Cy");
        Assert.Equal(["Bob"], Invitables(await ada.Do("ReqInvitableFriends")));
        // A read that it never made is refused, and a read that costs little is not counted.
        var board = new { LeaderboardShortCode = Statistic.kPartsDrawn, EntryCount = 10 };
        // There is no earlier answer for this board to repeat, so the spent budget shows as an
        // error.
        Assert.Equal(ErrorCode.TooFast, (await ada.Send(RequestKind.LeaderboardData, board)).Code());
        await ada.Do("ReqFriendsInfo");

        Clock.Advance(ReadBudget.kAllowance.Interval);
        // Cy appears now, which proves a fresh read and not another repeat.
        Assert.Equal(["Cy", "Bob"], Invitables(await ada.Do("ReqInvitableFriends")));
    }
}
