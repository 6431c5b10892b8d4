/*
 * Checks how the storage saves trips to the database by holding back writes whose result nobody
 * needs. Two tests call the storage directly and mix ExecuteLater with statements that return
 * something, or let a held write fail at the commit. The third runs the server on PostgreSQL and
 * counts real trips through the metrics that Npgsql publishes, comparing requests with and without
 * an id.
 */
using System.Data.Common;
using System.Diagnostics.Metrics;

namespace Velquin.Server.Tests;

/// <summary>What a request costs in trips to PostgreSQL, where each statement that goes alone is one.</summary>
public class RoundTripTests : TestBackend
{
    [Fact]
    public async Task A_write_left_for_later_comes_before_the_next_statement_whose_result_is_its_own()
    {
        await Stop();
        using var db = Storage.Open();
        FormattableString Add(string address) => $"INSERT INTO address_limits VALUES ({address}, 'test', 0)";
        long Count() => db.Number($"SELECT count(*) FROM address_limits WHERE name = 'test'");

        var seen = await db.TransactAsync(() =>
        {
            db.ExecuteLater(Add("a"));
            var afterOne = Count();
            db.ExecuteLater(Add("b"));
            var addresses = db.Rows($"SELECT address FROM address_limits WHERE name = 'test' ORDER BY address", row =>
                row.GetString(0)
            );
            db.ExecuteLater($"DELETE FROM address_limits WHERE address = 'b'");
            // The held DELETE has to run first and keep its own count to itself. With only 'a'
            // left, one row changes; had 'b' still been there, the update would have met two.
            var changed = db.Execute($"UPDATE address_limits SET address = 'c' WHERE name = 'test'");
            db.ExecuteLater(Add("d"));
            // Both 'c' and the held 'd' are there by now, and the smaller is 'c'.
            var text = db.Text($"SELECT min(address) FROM address_limits WHERE name = 'test'");
            // Left for the commit.
            db.ExecuteLater(Add("e"));
            return (afterOne, string.Join(' ', addresses), changed, text);
        });

        Assert.Equal((1L, "a b", 1, (string?)"c"), seen);
        // The rows 'c', 'd' and 'e' remain, so the write that no later statement pushed out was
        // committed too.
        Assert.Equal(3, await db.TransactAsync(Count));
    }

    [Fact]
    public async Task A_write_left_for_the_commit_that_fails_leaves_the_others_uncommitted()
    {
        await Stop();
        using var db = Storage.Open();

        // The exception comes out of the awaited transaction. The base type DbException is
        // expected, so the test does not depend on one database driver.
        await Assert.ThrowsAnyAsync<DbException>(() =>
            db.TransactAsync(() =>
            {
                db.ExecuteLater($"INSERT INTO address_limits VALUES ('a', 'test', 0)");
                // The null address makes this row fail. It stands between two good ones to show
                // that neither the earlier nor the later row stays.
                db.ExecuteLater($"INSERT INTO address_limits VALUES ({(string?)null}, 'test', 0)");
                db.ExecuteLater($"INSERT INTO address_limits VALUES ('b', 'test', 0)");
                return 0;
            })
        );

        Assert.Equal(
            0,
            await db.TransactAsync(() => db.Number($"SELECT count(*) FROM address_limits WHERE name = 'test'"))
        );
    }

    [PostgresFact]
    public async Task A_request_with_an_id_goes_to_postgresql_as_often_as_one_without_but_for_the_drop_of_old_answers()
    {
        var ada = await LogInRich();
        // The statements and batches that Npgsql sent for this test's schema, as its own counts tell.
        var sent = 0;
        using var listener = new MeterListener
        {
            InstrumentPublished = (instrument, listener) =>
            {
                // A listener receives measurements just from the instruments enabled here, so
                // other meters in the process are left out.
                if (instrument is { Meter.Name: "Npgsql", Name: "db.client.operation.duration" })
                    listener.EnableMeasurementEvents(instrument);
            },
        };
        listener.SetMeasurementEventCallback<double>(
            (_, _, tags, _) =>
            {
                // Any text tag that holds the schema's name marks the trip as this test's own.
                // Returning at the first match counts a measurement once, even if two tags hold
                // the name.
                foreach (var tag in tags)
                    if (tag.Value is string value && value.Contains(Storage.Schema, StringComparison.Ordinal))
                    {
                        Interlocked.Increment(ref sent);
                        return;
                    }
            }
        );
        listener.Start();

        // Over 40 requests the half trip allowed below is 20 trips in all. One extra trip for each
        // request would make 40 and fail.
        const int kRequests = 40;
        async Task<double> PerRequest(bool withIds)
        {
            var before = Volatile.Read(ref sent);
            // Each id is new, so no request is answered as a repeat of an earlier one.
            for (var n = 0; n < kRequests; n++)
                await ada.Do("ReqHireMiner", new { UseCash = 1 }, withIds ? $"hire-{n}" : null);
            return (Volatile.Read(ref sent) - before) / (double)kRequests;
        }

        var without = await PerRequest(withIds: false);
        var with = await PerRequest(withIds: true);
        // Without this check, a listener that heard nothing would compare 0 with 0 and pass.
        Assert.True(without >= 1, $"{without:0.00} trips for each request: Npgsql's counts were not seen");
        // The state's write goes with the answer's; the oldest answers are dropped once in 4 Ki characters of them.
        Assert.True(with <= without + 0.5, $"{with:0.00} trips for each request with an id, {without:0.00} without");
    }
}
