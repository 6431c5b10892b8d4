namespace Velquin.Server.Tests;

/// <summary>
/// A write runs ahead of its transaction, from the state that the server stored last; the one thread of SQLite's
/// transactions then only checks that state and stores what the write made of it.
/// </summary>
public class WriterTests : TestBackend
{
    [SqliteFact]
    public async Task The_writer_stores_a_write_from_a_known_state_without_doing_its_work()
    {
        var ada = await LogInRich();
        await ada.Do("ReqHireMiner", new { UseCash = 1 }, "hire");
        var length = long.Parse(Storage.Column($"SELECT length(json) FROM states WHERE player_id = '{ada.Id}'")[0]);
        const int kWrites = 40;
        var before = await Host.WriterAllocatedBytesAsync();
        for (var n = 0; n < kWrites; n++)
            await ada.Do("ReqHireMiner", new { UseCash = 1 }, $"hire-{n}");
        var perWrite = (await Host.WriterAllocatedBytesAsync() - before) / kWrites;

        // Reading the state and writing the texts take a few bytes for each character of the state. Running the rules
        // and serialising the state and the answer there took 12 for each, where now 5.
        Assert.True(
            perWrite < 8 * length,
            $"The writer allocated {perWrite} bytes for each write, for a state of {length} characters"
        );
    }

    [Fact]
    public async Task A_write_starts_from_a_state_that_changed_behind_the_server()
    {
        var ada = await LogInRich();
        var price = kTables.Get<CashItemData>(TypeID.LabMaterial_2).Cash;
        var buy = new { Items = new[] { new { TID = TypeID.LabMaterial_2, Count = 1 } } };
        await ada.Do("ReqBuyInventoryItem", buy, "first");
        var cookies = await ada.Balance(CurrencyCode.CK);

        await Host.GiveAsync(ada.Id, new BundleItem(TypeID.Cash, 1000));
        await ada.Do("ReqBuyInventoryItem", buy, "second");
        Assert.Equal(cookies + 1000 - price, await ada.Balance(CurrencyCode.CK));
    }

    [SqliteFact]
    public async Task The_log_goes_back_to_its_bound_once_a_long_snapshot_of_a_reader_has_ended()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(index => LogIn($"P{index}")));
        var log = new FileInfo(Path.Combine(Folder, Database.kFileName + "-wal"));
        const long kBound = 4000L * (4096 + 24) + 32;
        // 18 MB of snapshots in 30 rounds, within each player's allowance of 2 MiB at once.
        Task Save(IEnumerable<Client> savers, int turn) =>
            Task.WhenAll(
                savers.Select(player =>
                    player.Do(
                        "ReqSavePlaySnapshot",
                        new { Snapshot = new { Turn = turn, Filler = new string((char)('a' + turn % 26), 60_000) } }
                    )
                )
            );
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Storage.FilePath};Pooling=False"))
        {
            reader.Open();
            using var snapshot = reader.CreateCommand();
            snapshot.CommandText = "BEGIN; SELECT count(*) FROM players;";
            snapshot.ExecuteScalar();
            // The log keeps them all while the reader may still read the pages that they replace.
            for (var turn = 0; turn < 30; turn++)
                await Save(players[..10], turn);
            log.Refresh();
            Assert.True(log.Length > kBound, $"The log holds {log.Length} bytes");
        }
        for (var turn = 0; turn < 30 && log.Length > kBound; turn++)
        {
            await Save(players[10..], turn);
            log.Refresh();
        }
        Assert.InRange(log.Length, 0, kBound);
    }
}

/// <summary>In a world without a seed, where draws run ahead of their transactions too.</summary>
public class UnseededWriterTests : TestBackend
{
    protected override BackendOptions Options => base.Options with { Seed = null };

    [Fact]
    public async Task A_draw_run_ahead_leaves_its_scores_to_its_transaction()
    {
        var players = new[] { await LogInRich(), await LogInRich("Bob") };
        foreach (var (index, player) in players.Index())
            for (var n = 0; n < 3; n++)
                await player.Do("ReqPartsGachaV2", new { Count = 1, BoutiqueNumber = 2 }, $"draw-{index}-{n}");

        const string kBoard = "AVATAR_TOTAL_STAT";
        foreach (var player in players)
            Assert.Equal(
                [$"{(await player.State()).Number($"Statistics.{kBoard}")}"],
                Storage.Column($"SELECT value FROM scores WHERE board = '{kBoard}' AND player_id = '{player.Id}'")
            );
        Assert.Equal(["2"], Storage.Column($"SELECT size FROM board_sizes WHERE board = '{kBoard}'"));
    }
}
