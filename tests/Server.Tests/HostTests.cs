/*
 * Checks when the backend starts, when it refuses to, and how its settings act on players. Tests
 * of stored data stop the running host, change the database behind its back through Storage or the
 * raw file, and call Start again, which must either throw a BackendStartException or bring the old
 * data up to date. The same tests serve SQLite and PostgreSQL, with TestDatabase.IsPostgres
 * choosing the SQL where the two differ. Direct reads of the tables come while the host is
 * stopped.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Velquin.Server.Tests;

public class HostTests : TestBackend
{
    /// <summary>
    /// Has a meaning with SQLite, where the whole database is one file; the tests that use it are
    /// marked SqliteTheory.
    /// </summary>
    string DatabasePath => Path.Combine(Folder, Database.kFileName);

    [SqliteTheory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("one page lost")]
    public async Task A_damaged_file_is_reported_in_one_line_and_left_alone(string harm)
    {
        await LogIn();
        // The host must let go of the file before it is harmed, or it could still write to it.
        await Stop();
        Harm(harm);
        // Taken after the harm, so the comparison at the end shows that the failed start wrote
        // nothing.
        var bytes = File.ReadAllBytes(DatabasePath);

        var error = await Assert.ThrowsAsync<BackendStartException>(Start);

        Assert.Contains("is damaged", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
    }

    [Theory]
    [InlineData("newer", "newer version")]
    [InlineData("foreign", "another program")]
    public async Task A_database_of_another_version_or_program_is_reported_and_left_alone(string harm, string reason)
    {
        await LogIn();
        await Stop();
        // SQLite holds the version in user_version, PostgreSQL in the world table. The foreign
        // case leaves the players' tables in place but takes away the mark: version 0, or no world
        // table.
        Storage.Run(
            (harm, TestDatabase.IsPostgres) switch
            {
                ("newer", false) => "PRAGMA user_version = 99",
                ("newer", true) => "UPDATE world SET version = 99",
                (_, false) => "PRAGMA user_version = 0",
                (_, true) => "DROP TABLE world",
            }
        );
        var before = Storage.Dump();

        var error = await Assert.ThrowsAsync<BackendStartException>(Start);

        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(before, Storage.Dump());
    }

    [Fact]
    public async Task Servers_that_start_at_once_make_the_tables_once()
    {
        await Stop();
        // A database of its own with no tables yet, so that the four openings compete to create
        // them.
        using var empty = new TestDatabase(Path.Combine(Folder, "empty"));

        var databases = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(empty.Open)));

        // Each creation would bring its own WorldId, so a single distinct id means that one
        // opening made the world and the others read it.
        Assert.Single(databases.Select(database => database.WorldId).Distinct());
        foreach (var database in databases)
            database.Dispose();
    }

    [Fact]
    public async Task A_database_of_the_first_version_keeps_its_players_and_names_and_drops_unowned_pictures()
    {
        await Stop();
        Storage.Clear();
        var png = File.ReadAllBytes(
            Directory.GetFiles(ResourceFolder.Locate(), "icon_gold.png", SearchOption.AllDirectories)[0]
        );
        var hex = Convert.ToHexString(png);
        // The picture as a binary literal, which the two databases spell differently.
        var file = TestDatabase.IsPostgres ? $"decode('{hex}', 'hex')" : $"X'{hex}'";
        // Must equal the identity that LogIn("Ada") presents, the hash of the name filled up with
        // dots to 32 characters; otherwise the login below would make a new player instead of
        // finding a1.
        var ada = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("Ada".PadRight(32, '.'))));
        // As the first version left it; on PostgreSQL the version is kept in a table of its own.
        Storage.Run(
            (
                TestDatabase.IsPostgres
                    ? PostgresDialect.Translate(Schema.kSteps[0].Sql)
                        + "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL);"
                        + "INSERT INTO world VALUES (1, gen_random_uuid());"
                    : Schema.kSteps[0].Sql + "PRAGMA user_version = 1;"
            )
                + $"""
                INSERT INTO players VALUES
                    ('a1', 'Ada', 'ada', NULL, 0, 1, 0, NULL),
                    ('w1', 'ｒｅｄ', 'ｒｅｄ', 'now', 0, 1, 0, NULL),
                    ('p1', 'red', 'red', NULL, 1, 1, 0, NULL);
                INSERT INTO states VALUES ('a1', '{"{"}"Creatures": [{"{"}"DisplayID": "01-0101-0000"{"}"}]{"}"}');
                INSERT INTO identities VALUES ('Device', '{ada}', 'a1');
                INSERT INTO portraits VALUES ('a1', '01-0101-0000', {file}), ('a1', '02-0202-0000', {file});
                INSERT INTO uploads VALUES
                    ('now', 'w1', 1, {file}), ('before', 'w1', 1, {file}), ('other', 'w1', 0, {file});
                """
        );

        // Only the first schema step has been applied, so this start has to run the later ones
        // over the rows above.
        await Start();

        var login = await (await Connect()).LogIn("Ada");
        Assert.Equal(
            ("a1", "Ada", false),
            (login.UserId, login.DisplayName, login.ScriptData.Flag("ChangeNickRequired"))
        );
        // Three pictures remain: the uploads "now" and "other" and one portrait. The upload
        // "before" and the portrait 02-0202-0000, which no creature of a1 wears, are gone.
        Assert.Equal(2 * png.Length + png.Length, await Host.CountStoredFileBytesAsync());
        // Stopped so that the tables can be read directly. In the name keys "Ada" becomes AC1A,
        // since d turns into cl and l into 1, and "red" becomes REC1. The wide letters of w1 would
        // give REC1 too, so that player is left without a key and p1 keeps it.
        await Stop();
        Assert.Equal(
            [$"{Schema.Version}"],
            Storage.Column(TestDatabase.IsPostgres ? "SELECT version FROM world" : "PRAGMA user_version")
        );
        // Skeletons: "d" passes for "cl", and "l" for "1".
        Assert.Equal(
            ["a1 AC1A", "p1 REC1", "w1 "],
            Storage.Column("SELECT id || ' ' || COALESCE(name_key, '') FROM players ORDER BY id")
        );
        Assert.Equal(["01-0101-0000"], Storage.Column("SELECT display_id FROM portraits"));
        Assert.Equal(["now", "other"], Storage.Column("SELECT id FROM uploads ORDER BY id"));
        // The player row of w1 names "now" as its picture, which is why this upload is the avatar.
        Assert.Equal(["now"], Storage.Column("SELECT id FROM uploads WHERE is_avatar"));
    }

    [Fact]
    public async Task A_port_in_use_is_reported()
    {
        // The second host has its own data folder, so the address is all that the two have in
        // common.
        var second = Options with { DataFolder = Path.Combine(Folder, "second"), Urls = Host.Address.ToString() };

        Assert.Contains(
            "cannot listen",
            (await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(second))).Message
        );
    }

    [Fact]
    public async Task Redis_that_cannot_serve_stops_the_start()
    {
        // The message depends on the database: with SQLite, Redis is turned down because servers
        // must share PostgreSQL; with PostgreSQL, the address fails to answer.
        var other = Options with { DataFolder = Path.Combine(Folder, "second"), Redis = "127.0.0.1:1" };

        var error = await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(other));

        Assert.Contains(TestDatabase.IsPostgres ? "cannot be reached" : "share a PostgreSQL database", error.Message);
    }

    [Fact]
    public async Task Maintenance_is_pushed_and_enforced_and_the_white_list_stays_private()
    {
        var (ada, tester) = (await LogIn("Ada"), await LogIn("Tester"));
        // The test clock must stand inside this window and less than 61 minutes before its end, or
        // the last steps fail.
        var window = new
        {
            Began = "2027-02-03T08:00:00Z",
            Ended = "2027-02-03T10:00:00",
            WhiteList = new[] { new { PlayerId = tester.Id } },
        };

        // Written while the host runs: the change has to reach Ada as a push, without a restart.
        WriteSettings(new { VersionInfo = new { Maintenance = window } });

        var push = (await ada.NextUnaskedPush()).Data;
        Assert.Equal(MessageId.kVersionInfo, push.Text("MessageId"));
        // The list holds another player's id, so the push carries it empty, while the tester on it
        // can still play.
        Assert.Empty(push.At("Body.Maintenance.WhiteList"));
        await ada.Refused(ErrorCode.Maintenance, "ReqAdFreeCash");
        // Saving stays open during maintenance, so a running game does not lose its progress.
        await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { } });
        await tester.Do("ReqAdFreeCash");
        Clock.Advance(TimeSpan.FromMinutes(61));
        await ada.Do("ReqAdFreeCash");
    }

    [Fact]
    public async Task The_settings_close_games_and_boutiques_and_a_mistake_in_them_stops_the_start()
    {
        // Without settings of their own, all four games and every boutique are open.
        var open = await (await LogIn()).Ask(
            RequestKind.GetPropertySet,
            new { PropertySetShortCode = "ServicePropertySet" }
        );
        Assert.Equal(4, open.At("MiniGameEvents.Items").Count());
        Assert.Equal(kTables.All<BoutiqueInfoData>().Count, open.At("Boutique.Items").Count());

        await Stop();
        // Empty objects replace the defaults instead of adding to them, which closes everything.
        WriteSettings(new { PropertySet = new { Boutique = new { }, MiniGameEvents = new { } } });
        await Start();
        // A rich player, so the refusals cannot come from a lack of funds.
        var ada = await LogInRich();
        await ada.Refused(ErrorCode.Closed, "ReqMiniGameStart", new { GameType = "Labor", PriceType = 1 });
        await ada.Refused(ErrorCode.Closed, "ReqPartsGachaV2", new { Count = 1, BoutiqueNumber = 1 });
        Assert.Equal(
            $"{Host.Address}notice.html",
            (await ada.Ask(RequestKind.GetProperty, new { PropertyShortCode = "Notice" })).Text("Url")
        );

        await Stop();
        // The key is misspelt on purpose; the start must fail and name it.
        WriteSettings(new { VersoinInfo = new { } });
        Assert.Contains("VersoinInfo", (await Assert.ThrowsAsync<BackendStartException>(Start)).Message);
    }

    void Harm(string harm)
    {
        // SQLite's default page size. "cut short" keeps three pages, 12,288 bytes, so the file
        // must be at least that long.
        const int kPage = 4096;
        var bytes = File.ReadAllBytes(DatabasePath);
        if (harm == "cut short")
            File.WriteAllBytes(DatabasePath, bytes[..(3 * kPage)]);
        else
        {
            // "garbage" overwrites the whole file. The lost page is the second, bytes 4096 to
            // 8191, so the header on the first stays intact and does not give the damage away.
            bytes.AsSpan(harm == "garbage" ? .. : kPage..(2 * kPage)).Fill(0xAB);
            File.WriteAllBytes(DatabasePath, bytes);
        }
    }
}
