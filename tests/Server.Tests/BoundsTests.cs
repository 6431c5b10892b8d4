using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Velquin.Server.Tests;

/// <summary>What one client, or one address, can make the server hold: headers, answers, snapshots, connections.</summary>
public class BoundsTests : TestBackend
{
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    /// <summary>Shared, as <c>./run.sh serve</c> shares it.</summary>
    protected override BackendOptions Options => base.Options with { LimitsAccountsPerAddress = true };

    /// <summary>The longest host name that DNS allows.</summary>
    static readonly string kLongestName = string.Join('.', Enumerable.Repeat(new string('h', 63), 3)) + ".example";

    [Fact]
    public void Answers_name_the_configured_address_or_else_a_plain_host_and_otherwise_where_the_server_listens()
    {
        var listening = new Uri("http://10.0.0.1:5050");
        (string Host, string? Configured, string Expected)[] cases =
        [
            ("game.example:5050", null, "http://game.example:5050/"),
            ("[::1]:8080", null, "http://[::1]:8080/"),
            (kLongestName, null, $"http://{kLongestName}/"),
            (new string('h', 31 * 1024), null, "http://10.0.0.1:5050/"),
            ("game.example/files?", null, "http://10.0.0.1:5050/"),
            ("a b", null, "http://10.0.0.1:5050/"),
            ("", null, "http://10.0.0.1:5050/"),
            ("game.example", "https://play.example/", "https://play.example/"),
        ];
        foreach (var (host, configured, expected) in cases)
        {
            var http = new DefaultHttpContext();
            (http.Request.Scheme, http.Request.Host) = ("http", new HostString(host));
            var origin = PublicOrigin.Of(http.Request, configured == null ? null : new Uri(configured), listening);
            Assert.Equal(
                (host[..Math.Min(40, host.Length)], expected),
                (host[..Math.Min(40, host.Length)], origin.AbsoluteUri)
            );
        }
    }

    [Fact]
    public async Task Headers_of_more_than_a_few_kilobytes_are_refused()
    {
        async Task<HttpStatusCode> Probe(int headerLength)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Host.Address, Wire.kProbePath));
            request.Headers.Add("X-Filler", new string('x', headerLength));
            using var response = await kHttp.SendAsync(request);
            return response.StatusCode;
        }

        Assert.Equal(HttpStatusCode.OK, await Probe(4 * 1024));
        Assert.Equal(HttpStatusCode.RequestHeaderFieldsTooLarge, await Probe(BackendHost.kMostHeaderBytes));
    }

    [Fact]
    public async Task Kept_answers_stay_within_their_size_for_each_player_and_are_swept_with_age_for_all()
    {
        var ada = await Connect(hostHeader: kLongestName);
        await ada.LogIn("Ada");
        var ids = Enumerable.Range(0, AnswerStore.kMostKept).Select(n => $"upload-{n}").ToArray();
        var urls = new List<string>();
        foreach (var id in ids)
            urls.Add((await ada.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url"));
        Assert.StartsWith($"http://{kLongestName}/", urls[0]);

        var (count, length) = Kept(ada.Id);
        Assert.InRange(length, AnswerStore.kMostKeptLength / 2, AnswerStore.kMostKeptLength + urls[0].Length * 2);
        Assert.InRange(count, 1, AnswerStore.kMostKept - 1);
        // The latest are kept and repeat; the first are gone, and would run again.
        Assert.Equal(urls[^1], (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: ids[^1])).Text("Url"));
        Assert.NotEqual(urls[0], (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: ids[0])).Text("Url"));

        // Bob never comes back; his answers go all the same.
        var bob = await LogIn("Bob");
        await bob.Ask(RequestKind.GetUploadUrl, null, requestId: "once");
        Clock.Advance(AnswerStore.kKept / 2);
        await ada.Ask(RequestKind.GetUploadUrl, null, requestId: "later");
        Clock.Advance(AnswerStore.kKept / 2 + TimeSpan.FromMinutes(1));
        await Host.SweepAnswersAsync();
        Assert.Equal((0, 0L), Kept(bob.Id));
        Assert.Equal(1, Kept(ada.Id).Count);
        Assert.Equal(
            Storage.Column("SELECT SUM(size) FROM answers"),
            Storage.Column("SELECT answers FROM stored_bytes")
        );
    }

    [PostgresFact]
    public async Task A_write_reads_as_few_kept_answers_when_its_player_has_hundreds_as_when_it_has_a_few()
    {
        AddOthersAnswers();
        var upload = 0;
        async Task<double> ReadsPerWrite(int writes)
        {
            var before = AnswersRead();
            var ada = await LogIn();
            for (var n = 0; n < writes; n++)
                await ada.Ask(RequestKind.GetUploadUrl, null, requestId: $"upload-{upload++}");
            // Its connections, as they close, hand PostgreSQL what they counted.
            await Stop();
            await Start();
            return (await Settled(() => AnswersRead()) - before) / (double)writes;
        }

        var few = await ReadsPerWrite(20);
        await ReadsPerWrite(AnswerStore.kMostKept - 40);
        var many = await ReadsPerWrite(20);

        // Every write once read all of its player's kept answers, hundreds as they piled up to their bound.
        Assert.True(
            many <= Math.Max(10, few * 2),
            $"{many:0.0} read per write with hundreds kept, {few:0.0} with a few"
        );
    }

    [PostgresFact]
    public async Task Dropping_old_answers_reads_as_few_entries_however_many_were_dropped_before_vacuum()
    {
        // As between two runs of autovacuum, which may be a minute apart under load: dropped rows stay in the indexes.
        Storage.Run("ALTER TABLE answers SET (autovacuum_enabled = false)");
        AddOthersAnswers();
        var ada = await LogIn();
        var upload = 0;
        async Task<double> ReadsPerWrite(int writes)
        {
            var before = AnswersRead();
            for (var n = 0; n < writes; n++)
                await ada.Ask(RequestKind.GetUploadUrl, null, requestId: $"upload-{upload++}");
            return (await Settled(() => AnswersRead()) - before) / (double)writes;
        }

        // Up to the bound, then past it for as long again, then once more.
        await ReadsPerWrite(AnswerStore.kMostKept);
        var first = await ReadsPerWrite(AnswerStore.kMostKept);
        var later = await ReadsPerWrite(AnswerStore.kMostKept);

        // Each drop once read all that the earlier drops had left behind: 9 entries for each write, then 18 here.
        Assert.True(
            later <= Math.Max(6, first * 1.5),
            $"{later:0.0} read per write past the bound twice, {first:0.0} once"
        );
    }

    [SqliteFact]
    public async Task A_kept_answer_costs_the_log_a_few_pages_however_its_players_lie_among_others()
    {
        var ada = await LogIn();
        // A world's answers, among which Ada's oldest lie apart, as the answers of players who play at once do.
        Storage.Run(
            $"""
            WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 200)
                INSERT INTO players (id, name, last_login, is_computer) SELECT 'other-' || x, 'Other', 0, 0 FROM n;
            WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 30000)
                INSERT INTO answers (player_id, request_id, answered, answer, size, charged_before)
                SELECT CASE WHEN x % 100 = 0 THEN '{ada.Id}' ELSE 'other-' || (x % 200 + 1) END, 'r' || x, {Now},
                    printf('%.200c', 'a'), 200, CASE WHEN x % 100 = 0 THEN x / 100 ELSE x / 200 END * 219
                FROM n;
            """
        );
        // As the server finds them when it opens the file, which no one else writes.
        await Restart();
        ada = await LogIn();
        var upload = 0;
        async Task<double> PagesPerWrite(bool withIds)
        {
            var before = Host.PagesWrittenToLog;
            for (var n = 0; n < 60; n++)
                await ada.Ask(RequestKind.GetUploadUrl, null, requestId: withIds ? $"upload-{upload++}" : null);
            return (Host.PagesWrittenToLog - before) / 60.0;
        }

        var without = await PagesPerWrite(withIds: false);
        var with = await PagesPerWrite(withIds: true);
        // Each of a player's dropped answers once lay on a page of its own, and each kept one went into four trees: 6.7
        // pages more than without ids, against 3.8 with a player's answers together.
        Assert.True(with - without <= 5, $"{with:0.0} pages a write with ids, {without:0.0} without");
    }

    [SqliteFact]
    public async Task Players_who_stopped_are_copied_to_the_tables_end_a_few_at_each_write()
    {
        var ada = await LogIn();
        // A world's idle players, 500 with 20 answers each, and after them answers of one busy player, all but the
        // latest dropped: the head lies some 6.4 Mi characters behind the end, where 2.3 Mi are kept.
        Storage.Run(
            $"""
            WITH RECURSIVE n(x) AS (SELECT 0 UNION ALL SELECT x + 1 FROM n WHERE x < 9999)
                INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer)
                SELECT 'idle-' || (x % 500), 'r' || x, x / 500 * 219, {Now}, 200, printf('%.200c', 'a') FROM n;
            WITH RECURSIVE n(x) AS (SELECT 0 UNION ALL SELECT x + 1 FROM n WHERE x < 19152)
                INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer)
                SELECT 'busy', 'r' || x, x * 219, {Now}, 200, printf('%.200c', 'a') FROM n;
            """
        );
        await Stop();
        await Start();
        var atStart = Host.PagesWrittenToLog;
        ada = await LogIn();
        List<long> pages = [Host.PagesWrittenToLog - atStart];
        var upload = 0;
        async Task PagesOfWrites(bool withIds)
        {
            for (var n = 0; n < 60; n++)
            {
                var before = Host.PagesWrittenToLog;
                await ada.Ask(RequestKind.GetUploadUrl, null, requestId: withIds ? $"upload-{upload++}" : null);
                pages.Add(Host.PagesWrittenToLog - before);
            }
        }

        await PagesOfWrites(withIds: false);
        await PagesOfWrites(withIds: true);
        // A write took 3 pages without an id, 4.5 with one on average, 9 with a player of 20 answers copied with it.
        Assert.True(pages.Max() <= 20, $"{pages.Max()} pages at most for a write, {pages.Average():0.0} on average");
        // Copies take twice what the writes add, and one player more at most.
        var copied =
            (long.Parse(Storage.Column("SELECT count(*) FROM answers WHERE player_id LIKE 'idle-%'")[0]) - 10000) / 20;
        var added = long.Parse(
            Storage.Column($"SELECT sum(max(size, 219)) FROM answers WHERE player_id = '{ada.Id}'")[0]
        );
        Assert.InRange(copied * 20 * 219, 1, 2 * added + 20 * 219);
    }

    /// <summary>The statements that make the tables of that version, and mark the database with it.</summary>
    static string TablesOfVersion(int version)
    {
        var steps = string.Concat(
            Schema
                .kSteps[..version]
                .Select(step =>
                    TestDatabase.IsPostgres ? step.OnPostgres ?? PostgresDialect.Translate(step.Sql) : step.Sql
                )
        );
        return TestDatabase.IsPostgres
            ? steps
                + "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL);"
                + $"INSERT INTO world VALUES ({version}, gen_random_uuid());"
            : steps + $"PRAGMA user_version = {version};";
    }

    /// <summary>Others' answers, as in a world, so that PostgreSQL plans as it does there rather than read a small table whole.</summary>
    void AddOthersAnswers() =>
        Storage.Run(
            $"""
            INSERT INTO players (id, name, last_login, is_computer)
                SELECT 'other-' || n, 'Other ' || n, 0, FALSE FROM generate_series(1, 200) AS n;
            INSERT INTO answers (player_id, request_id, answered, answer, size, charged_before)
                SELECT 'other-' || (n % 200 + 1), 'r' || n, {Now}, '{"{}"}', 2, n / 200 * 219
                FROM generate_series(1, 30000) AS n;
            ANALYZE answers;
            """
        );

    /// <summary>
    /// The entries that PostgreSQL has counted as read in the kept answers' indexes by player, which a write uses; the
    /// sweep, which runs as a server starts, reads them all by age.
    /// </summary>
    long AnswersRead() =>
        long.Parse(
            Storage.Column(
                """
                SELECT COALESCE(SUM(idx_tup_read), 0) FROM pg_stat_user_indexes
                WHERE relname = 'answers' AND schemaname = current_schema() AND indexrelname <> 'answers_by_age'
                """
            )[0]
        );

    /// <summary>The figure once it has stood still for a while: closed connections count theirs as they end.</summary>
    static async Task<long> Settled(Func<long> read)
    {
        var last = read();
        for (var tries = 0; tries < 20; tries++)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(500));
            var now = read();
            if (now == last)
                return now;
            last = now;
        }
        return last;
    }

    [SharedWorldFact]
    public async Task Sweeps_of_servers_that_share_a_world_may_run_at_once()
    {
        var other = await StartAnother();
        var ada = await LogIn();
        for (var n = 0; n < 20; n++)
            await ada.Ask(RequestKind.GetUploadUrl, null, requestId: $"upload-{n}");
        Clock.Advance(AnswerStore.kKept + TimeSpan.FromMinutes(1));
        await Task.WhenAll(Host.SweepAnswersAsync(), other.SweepAnswersAsync(), Host.SweepAnswersAsync());
        Assert.Equal((0, 0L), Kept(ada.Id));
    }

    [Fact]
    public async Task Snapshots_are_bounded_and_count_towards_the_storage_bound_with_files()
    {
        var ada = await LogIn();
        object Snapshot(int length) => new { Snapshot = new { Filler = new string('s', length) } };

        await ada.Refused(ErrorCode.TooLarge, "ReqSavePlaySnapshot", Snapshot(Reports.kMostSnapshotLength));
        await ada.Do("ReqSavePlaySnapshot", Snapshot(50_000));
        var stored = await Host.CountStoredFileBytesAsync();
        Assert.InRange(stored, 50_000, 50_100);
        await ada.Do("ReqSavePlaySnapshot", Snapshot(10_000));
        Assert.Equal(stored - 40_000, await Host.CountStoredFileBytesAsync());

        await Stop();
        File.WriteAllText(Path.Combine(Folder, "backend-settings.json"), """{ "FileStorageMegabytes": 0 }""");
        await Start();
        ada = await LogIn();
        await ada.Refused(ErrorCode.LimitReached, "ReqSavePlaySnapshot", Snapshot(20_000));
        // One that frees room is taken.
        await ada.Do("ReqSavePlaySnapshot", Snapshot(5_000));
    }

    [Fact]
    public async Task One_account_saving_large_snapshots_on_many_connections_gets_its_share_of_writes_and_no_more()
    {
        var ada = await LogIn("Ada");
        var connections = new List<Client> { ada };
        for (var count = 1; count < 4; count++)
        {
            var connection = await Connect();
            await connection.Resume(ada.Token);
            connections.Add(connection);
        }
        object Snapshot(int turn) => new { Snapshot = new { Turn = turn, Filler = new string('s', 120_000) } };

        var codes = (
            await Task.WhenAll(
                connections.Select(async connection =>
                {
                    var codes = new List<ErrorCode?>();
                    for (var turn = 0; turn < 5; turn++)
                        codes.Add((await connection.Send("ReqSavePlaySnapshot", Snapshot(turn))).Code());
                    return codes;
                })
            )
        ).SelectMany(codes => codes);

        // 2 MiB of requests at once is 17 of these; each more waits for 64 KiB a second, or is refused.
        Assert.Equal([null, ErrorCode.TooFast], codes.Distinct().Order());
        Assert.InRange(codes.Count(code => code == null), 17, 19);
        var bob = await LogIn("Bob");
        await bob.Do("ReqSavePlaySnapshot", Snapshot(0));
    }

    [Fact]
    public async Task A_hub_message_longer_than_a_request_closes_its_connection_and_no_other()
    {
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob"));
        await Assert.ThrowsAnyAsync<Exception>(() => ada.SendText(new string('x', Wire.kMaxRequestLength + 1)));
        await bob.Do("ReqMailList");
        await (await LogIn("Ada")).Do("ReqMailList");
    }

    [Fact]
    public async Task A_hub_message_that_is_not_whole_within_seconds_drops_its_connection()
    {
        using var socket = await Raw();
        await Send(socket, "{\"protocol\":\"json\",\"version\":1}\u001e");
        await Send(socket, "{\"type\":1,\"target\":\"Send\",\"arguments\":[\"");
        var started = DateTime.UtcNow;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            // A byte at a time keeps any idle timeout away, but not this one.
            while (true)
            {
                await Task.Delay(500, patience.Token);
                await Send(socket, "x");
            }
        }
        catch (WebSocketException) { }
        // The server's clock starts with the message's first bytes, a little before this one's did.
        Assert.InRange(DateTime.UtcNow - started, HubGate.kMessageWithin * 0.8, HubGate.kMessageWithin * 3);
    }

    [Fact]
    public async Task An_address_holds_so_many_connections_and_fewer_before_they_log_in()
    {
        var waiting = new List<ClientWebSocket>();
        for (var count = 0; count < LoginRoom.kMostPerAddress; count++)
            waiting.Add(await Raw());
        await Assert.ThrowsAsync<WebSocketException>(() => Raw());
        // Another address, behind the trusted proxy, is counted apart.
        await (await Connect(forwardedFor: "203.0.113.7")).LogIn("Ada");

        // Those that log in make room, up to the bound on all of the address's connections.
        waiting.ForEach(socket => socket.Dispose());
        await Task.Delay(500);
        var players = new List<Client>();
        while (players.Count < HubGate.kMostPerAddress)
        {
            // One account, as the address may make only so many; each login ends the last, and its connection stays.
            var player = await Connect();
            await player.LogIn("Ada");
            players.Add(player);
        }
        await Assert.ThrowsAnyAsync<Exception>(() => Connect());
        await players[0].DisposeAsync();
        await Task.Delay(500);
        await (await Connect()).LogIn("Ada");
    }

    [Fact]
    public async Task The_pictures_of_the_accounts_of_one_address_grow_only_so_fast_and_replacing_one_costs_nothing()
    {
        var random = new Random(5);
        var (address, accounts, stored) = ("203.0.113.9", 0, 0);
        ErrorCode? refusal = null;
        while (refusal == null)
        {
            var player = await Connect(forwardedFor: address);
            await player.LogIn($"device {accounts++}");
            foreach (var kind in new[] { "AvatarPicture", "Other" })
            {
                var answer = await Pictures.UploadAsync(player, Pictures.Noise(256, random), kind, address);
                refusal = answer["errorCode"] is { } code ? (ErrorCode)(int)code : null;
                stored += refusal == null ? 1 : 0;
            }
        }
        // Each file, a little over 256 KiB, takes 257 KiB of the 8 MiB.
        Assert.Equal((ErrorCode.TooFast, 31), (refusal, stored));

        var first = await Connect(forwardedFor: address);
        await first.LogIn("device 0");
        for (var again = 0; again < 5; again++)
            Assert.NotNull(
                (await Pictures.UploadAsync(first, Pictures.Noise(256, random), "AvatarPicture", address))["UploadId"]
            );
        var neighbour = await Connect(forwardedFor: "203.0.113.10");
        await neighbour.LogIn("neighbour");
        Assert.NotNull(
            (await Pictures.UploadAsync(neighbour, Pictures.Noise(256, random), "Other", "203.0.113.10"))["UploadId"]
        );
        // A new account's first picture waits for the allowance to grow again.
        var late = await Connect(forwardedFor: address);
        await late.LogIn("late");
        Assert.NotNull((await Pictures.UploadAsync(late, Pictures.Noise(256, random), "Other", address))["errorCode"]);
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.NotNull((await Pictures.UploadAsync(late, Pictures.Noise(256, random), "Other", address))["UploadId"]);
    }

    [Fact]
    public async Task Pictures_that_each_replace_the_last_with_a_little_more_are_charged_for_all_that_they_add()
    {
        var random = new Random(6);
        const string kAddress = "203.0.113.11";
        // Each side's file is under 16 KiB larger than the last's; twenty accounts would store 10 MiB of them.
        int[] sides = [200, 209, 218, 227, 235, 243, 251, 256];
        var refused = 0;
        for (var account = 0; account < 20; account++)
        {
            var player = await Connect(forwardedFor: kAddress);
            await player.LogIn($"stepper {account}");
            foreach (var kind in new[] { "AvatarPicture", "Other" })
            foreach (var side in sides)
                refused += (await Pictures.UploadAsync(player, Pictures.Noise(side, random), kind, kAddress))[
                    "errorCode"
                ]
                    is null
                    ? 0
                    : 1;
        }
        Assert.NotEqual(0, refused);
        Assert.InRange(await Host.CountStoredFileBytesAsync(), 7L * 1024 * 1024, 8L * 1024 * 1024);
    }

    [Fact]
    public async Task A_database_of_the_third_version_counts_its_kept_answers_and_snapshots()
    {
        await Stop();
        Storage.Clear();
        var steps = string.Concat(Schema.kSteps[..3].Select(step => step.Sql));
        Storage.Run(
            (
                TestDatabase.IsPostgres
                    ? PostgresDialect.Translate(steps)
                        + "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL);"
                        + "INSERT INTO world VALUES (3, gen_random_uuid());"
                    : steps + "PRAGMA user_version = 3;"
            )
                + $$$"""
                INSERT INTO players VALUES ('a1', 'Ada', 'ada', NULL, 0, 1, 0, NULL);
                INSERT INTO snapshots VALUES ('a1', '{"Filler":"abc"}');
                INSERT INTO answers VALUES
                    ('a1', 'one', {{{Now}}}, '{"Data":{}}'), ('a1', 'two', {{{Now}}}, '{"Data":{"A":1}}'),
                    ('a1', 'old', 1, '{}');
                UPDATE stored_bytes SET total = 100;
                """
        );

        await Start();
        // A sweep, which also runs as the server starts, removes the old one; that first one may not have ended yet.
        await Host.SweepAnswersAsync();

        Assert.Equal(100 + 16, await Host.CountStoredFileBytesAsync());
        Assert.Equal(
            ["one 11", "two 16"],
            Storage.Column("SELECT request_id || ' ' || size FROM answers ORDER BY request_id")
        );
        Assert.Equal(["27"], Storage.Column("SELECT answers FROM stored_bytes"));
    }

    [Fact]
    public async Task A_database_of_the_eighth_version_charges_each_players_kept_answers_in_the_order_they_came()
    {
        await Stop();
        Storage.Clear();
        Storage.Run(
            TablesOfVersion(8)
                + $$$"""
                INSERT INTO players (id, name, name_key, last_login, is_computer) VALUES
                    ('a1', 'Ada', 'ada', 0, FALSE), ('b2', 'Bob', 'bob', 0, FALSE);
                INSERT INTO answers VALUES
                    ('a1', 'last', {{{Now}}}, '{}', 16), ('a1', 'third', {{{Now - 1}}}, '{}', 300),
                    ('a1', 'second', {{{Now - 2}}}, '{}', 11), ('a1', 'first', {{{Now - 2}}}, '{}', 500),
                    ('b2', 'only', {{{Now}}}, '{}', 5000);
                """
        );

        await Start();

        // Each is charged its size, and at least 219.
        Assert.Equal(
            ["first 0", "second 500", "third 719", "last 1019", "only 0"],
            Storage.Column("SELECT request_id || ' ' || charged_before FROM answers ORDER BY player_id, charged_before")
        );
    }

    [Fact]
    public async Task A_database_of_the_eleventh_version_keeps_its_answers_with_their_charges()
    {
        await Stop();
        Storage.Clear();
        Storage.Run(
            TablesOfVersion(11)
                + $$$"""
                INSERT INTO players (id, name, name_key, last_login, is_computer) VALUES
                    ('a1', 'Ada', 'ada', 0, FALSE), ('b2', 'Bob', 'bob', 0, FALSE);
                INSERT INTO answers (player_id, request_id, answered, answer, size, charged_before) VALUES
                    ('a1', 'third', {{{Now}}}, '{"C":3}', 7, 519), ('a1', 'first', {{{Now - 2}}}, '{"A":1}', 7, 0),
                    ('a1', 'second', {{{Now - 1}}}, '{}', 300, 219), ('b2', 'only', {{{Now}}}, '{}', 2, 0);
                """
        );

        await Start();

        Assert.Equal(
            ["a1 first 0 {\"A\":1}", "a1 second 219 {}", "a1 third 519 {\"C\":3}", "b2 only 0 {}"],
            Storage.Column(
                "SELECT player_id || ' ' || request_id || ' ' || charged_before || ' ' || answer FROM answers"
                    + " ORDER BY player_id, charged_before"
            )
        );
    }

    /// <summary>
    /// On PostgreSQL the state's row keeps what the player's answers were charged in all, which the next kept answer
    /// starts from: after writes that change the state and writes that leave it as it was, and after the upgrade of a
    /// database of the thirteenth version, which has it from the answers.
    /// </summary>
    [PostgresFact]
    public async Task The_state_keeps_the_latest_charge_through_each_kind_of_write_and_from_the_thirteenth_version()
    {
        var ada = await LogIn();
        var ids = new List<string>();
        async Task KeepAnswers()
        {
            foreach (var write in new[] { "upload", "buy", "upload", "upload", "buy" })
            {
                ids.Add($"{write}-{ids.Count}");
                // An upload's address leaves the state as it was; a purchase changes it.
                if (write == "upload")
                    await ada.Ask(RequestKind.GetUploadUrl, null, requestId: ids[^1]);
                else
                    await ada.Do(
                        "ReqBuyInventoryItem",
                        new { Items = new[] { new { TID = TypeID.LabMaterial_2, Count = 1 } } },
                        ids[^1]
                    );
            }
            Assert.Equal(
                LatestCharge(ada.Id),
                Storage.Column($"SELECT answers_charged FROM states WHERE player_id = '{ada.Id}'")
            );
        }

        await KeepAnswers();
        var before = LatestCharge(ada.Id);
        await Stop();
        Storage.Run("ALTER TABLE states DROP COLUMN answers_charged; UPDATE world SET version = 13;");
        await Start();
        ada = await LogIn();
        Assert.Equal(before, Storage.Column($"SELECT answers_charged FROM states WHERE player_id = '{ada.Id}'"));

        await KeepAnswers();
        // Each charge follows the one before it, across the upgrade too.
        Assert.Equal(
            ids,
            Storage.Column($"SELECT request_id FROM answers WHERE player_id = '{ada.Id}' ORDER BY charged_before")
        );
        Assert.Equal(
            [$"{ids.Count}"],
            Storage.Column($"SELECT count(DISTINCT charged_before) FROM answers WHERE player_id = '{ada.Id}'")
        );
    }

    List<string> LatestCharge(string playerId) =>
        Storage.Column(
            $"SELECT max(charged_before + greatest(size, {AnswerStore.kLeastCharge})) FROM answers WHERE player_id = '{playerId}'"
        );

    [SqliteFact]
    public async Task A_file_of_the_twelfth_version_repeats_its_kept_answers_and_drops_those_beyond_the_bound()
    {
        var ada = await Connect();
        await ada.LogIn("Ada");
        var kept = new Dictionary<string, string>();
        foreach (var id in new[] { "first", "last" })
            kept[id] = (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url");
        await Stop();
        // Older answers beside them, more than are kept, then the table as the twelfth version made it.
        Storage.Run(
            $"""
            WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 400)
                INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer)
                SELECT '{ada.Id}', 'old-' || x, x - 1000, {Now - 1000}, 2, '{"{}"}' FROM n;
            {Schema.kSteps[11].Sql}
            PRAGMA user_version = 12;
            """
        );

        await Start();
        ada = await Connect();
        await ada.LogIn("Ada");
        foreach (var (id, url) in kept)
            Assert.Equal(url, (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url"));
        kept["next"] = (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: "next")).Text("Url");

        var (count, length) = Kept(ada.Id);
        Assert.InRange(count, 3, AnswerStore.kMostKept - 1);
        Assert.InRange(length, 1, AnswerStore.kMostKeptLength);
        Assert.Equal(["first", "last", "next"], Storage.Column("SELECT request_id FROM answers ORDER BY id")[^3..]);
        // Each still repeats once the server has read the table again.
        await Stop();
        await Start();
        ada = await Connect();
        await ada.LogIn("Ada");
        foreach (var (id, url) in kept)
            Assert.Equal(url, (await ada.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url"));
        Assert.Equal(count, Kept(ada.Id).Count);
    }

    [SqliteFact]
    public async Task Answers_of_players_who_stopped_move_to_the_tables_end_so_that_the_rows_dropped_before_them_go()
    {
        var kept = new Dictionary<(string Device, string Id), string>();
        foreach (var device in new[] { "Bob", "Cy" })
        {
            var idle = await Connect();
            await idle.LogIn(device);
            foreach (var id in new[] { "one", "two", "three" })
                kept[(device, id)] = (await idle.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url");
        }
        await Stop();
        // Then another player's answers, twice the bound of the table's head, of which the latest 299 are kept; and
        // Bob's once more, as a copy whose rows the table's head had not passed yet.
        var busy = 2 * AnswerIndex.kHeadSlack / AnswerStore.kLeastCharge;
        Storage.Run(
            $"""
            WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < {busy})
                INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer)
                SELECT 'busy', 'r' || x, x * {AnswerStore.kLeastCharge}, {Now}, 2, '{"{}"}' FROM n;
            INSERT INTO answers (player_id, request_id, charged_before, answered, size, answer)
                SELECT player_id, request_id, charged_before, answered, size, answer FROM answers
                WHERE player_id = (SELECT player_id FROM answers WHERE id = 1) ORDER BY id;
            """
        );

        async Task Repeated()
        {
            await Start();
            foreach (var ((device, id), url) in kept)
            {
                var client = await Connect();
                await client.LogIn(device);
                Assert.Equal(url, (await client.Ask(RequestKind.GetUploadUrl, null, requestId: id)).Text("Url"));
            }
            await Stop();
        }

        await Repeated();
        var rows = Storage.Column("SELECT player_id || ' ' || request_id FROM answers");
        Assert.InRange(rows.Count, AnswerStore.kMostKept, AnswerStore.kMostKept + kept.Count);
        Assert.Equal(rows.Count, rows.Distinct().Count());
        // As the file now is, and with the rows of the copies read again.
        await Repeated();
    }

    (int Count, long Length) Kept(string playerId)
    {
        var row = Storage
            .Column($"SELECT COUNT(*) || ' ' || COALESCE(SUM(size), 0) FROM answers WHERE player_id = '{playerId}'")[0]
            .Split(' ');
        return (int.Parse(row[0]), long.Parse(row[1]));
    }

    async Task<ClientWebSocket> Raw()
    {
        var socket = new ClientWebSocket();
        var hub = new UriBuilder(new Uri(Host.Address, Wire.kHubPath)) { Scheme = "ws" }.Uri;
        try
        {
            await socket.ConnectAsync(hub, CancellationToken.None);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static Task Send(ClientWebSocket socket, string text) =>
        socket.SendAsync(
            System.Text.Encoding.UTF8.GetBytes(text),
            WebSocketMessageType.Text,
            true,
            CancellationToken.None
        );

    [PostgresFact]
    public async Task A_grown_state_written_again_and_again_takes_back_the_room_of_its_earlier_versions()
    {
        var ada = await LogInRich();
        var boutique = kTables.FindFirst<BoutiqueInfoData>(row => row.TicketAvailable == 1)!.Boutique;
        await Host.GiveEveryPartAsync(ada.Id, boutique);
        long Stored(string sql) => long.Parse(Storage.Column(sql).Single());
        // Past the length that PostgreSQL keeps in the table by default, once compressed.
        Assert.InRange(Stored($"SELECT pg_column_size(json) FROM states WHERE player_id = '{ada.Id}'"), 2100, 8000);

        await ada.Do("ReqHireMiner", new { UseCash = 1 });
        var before = Stored("SELECT pg_total_relation_size('states')");
        for (var count = 0; count < 300; count++)
            await ada.Do("ReqHireMiner", new { UseCash = 1 });
        // Each version is some 2.8 KB, and 300 of them left behind took 840 KB. Tests that run at the same time on the
        // server may hold back the room of a few.
        Assert.InRange(Stored("SELECT pg_total_relation_size('states')") - before, 0, 256 * 1024);
    }
}
