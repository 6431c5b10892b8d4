/*
 * Tests which names count as the same and who may hold them. The first tests rename players
 * through a running server and check the refusals and the search for friends. The upgrade tests
 * stop the server, replace its tables with those of an older schema version, insert players
 * directly, and let the next start upgrade them. There, a player whose name_key is null afterwards
 * has lost the claim to the name but keeps the row.
 */
using Velquin.BareProtocol;

namespace Velquin.Server.Tests;

public class NameTests : TestBackend
{
    [Fact]
    public async Task A_name_that_looks_like_another_players_is_taken_and_found()
    {
        var (owner, mimic) = (await LogIn("Owner"), await LogIn("Mimic"));
        foreach (var (name, lookAlike) in LookAlikeNames.kPairs)
        {
            // A name of one character would be refused as invalid before any comparison, so such a
            // pair is doubled: "a" against "b" would become "aa" against "bb".
            var (first, second) = name.Length < 2 ? ($"{name}{name}", $"{lookAlike}{lookAlike}") : (name, lookAlike);
            await owner.Ask(RequestKind.ChangeUserDetails, new { DisplayName = first });
            // The name stands on both sides only so that a failure shows which pair it was.
            Assert.Equal(
                (second, ErrorCode.NameTaken),
                (second, (await mimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = second })).Code())
            );
            // The search has to find the owner by the look-alike spelling, not just by the exact
            // name.
            var found = await mimic.Do("ReqSearchFriend", new { DisplayName = second });
            Assert.Equal(owner.Id, found.Text("PlayerInfo.PlayerId"));
        }
        // Names that only share letters with another stay apart.
        await owner.Ask(RequestKind.ChangeUserDetails, new { DisplayName = "Rob" });
        await mimic.Ask(RequestKind.ChangeUserDetails, new { DisplayName = "Yob" });
    }

    /// <summary>
    /// A guest form is a G followed by digits only, in either case, and look-alikes count as
    /// digits: in "GOl2" the O passes for 0 and the l for 1. One letter that is no such digit, as
    /// in "G12a", makes the name free to take.
    /// </summary>
    [Theory]
    [InlineData("G123", ErrorCode.NameInvalid)]
    [InlineData("g4000", ErrorCode.NameInvalid)]
    [InlineData("GOl2", ErrorCode.NameInvalid)]
    [InlineData("Ｇ12", ErrorCode.NameInvalid)]
    [InlineData("G12a", null)]
    [InlineData("Gus", null)]
    public async Task The_names_that_guests_are_given_are_the_guests(string name, ErrorCode? refusal)
    {
        var player = await LogIn("Player");

        Assert.Equal(refusal, (await player.Send(RequestKind.ChangeUserDetails, new { DisplayName = name })).Code());
    }

    [Fact]
    public async Task An_upgrade_leaves_each_look_alike_name_to_its_first_taker_and_guest_forms_to_guests()
    {
        // The current tables have to go before the old ones can be created, and the server must
        // not be using them meanwhile.
        await Stop();
        Storage.Clear();
        // The tables of version 3, whose keys were the names in lower case.
        var steps = string.Concat(
            Schema.kSteps[..3].Select(step => TestDatabase.IsPostgres ? PostgresDialect.Translate(step.Sql) : step.Sql)
        );
        var version = TestDatabase.IsPostgres
            ? "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL); INSERT INTO world VALUES (3, gen_random_uuid());"
            : "PRAGMA user_version = 3;";
        // Bil and BiI had different keys in version 3, so both could be stored. The later login is
        // inserted first, so that the expected result can come only from last_login, 10 before 20,
        // and not from the order of the rows.
        Storage.Run(
            steps
                + version
                + """
                INSERT INTO players (id, name, name_key, last_login, is_computer) VALUES
                    ('late', 'Bil', 'bil', 20, 0),
                    ('early', 'BiI', 'bii', 10, 0),
                    ('guest', 'G77', 'g77', 1, 0),
                    ('kana', 'ヘロー', 'ヘロー', 30, 0),
                    ('kanji', 'へ口一', 'へ口一', 40, 0),
                    ('unnamed', 'G5', NULL, 0, 0);
                """
        );

        await Start();
        await Stop();

        // "early" and "kana" logged in before their look-alikes and keep their keys. G77 loses its
        // key although no other player has that name, because its form belongs to guests. The
        // filter leaves out ids that start with c0, which none of the six has.
        Assert.Equal(
            ["early named", "guest", "kana named", "kanji", "late", "unnamed"],
            Storage.Column(
                "SELECT id || CASE WHEN name_key IS NULL THEN '' ELSE ' named' END FROM players WHERE id NOT LIKE 'c0%' ORDER BY id"
            )
        );
        Assert.Equal(
            [$"{Schema.Version}"],
            Storage.Column(TestDatabase.IsPostgres ? "SELECT version FROM world" : "PRAGMA user_version")
        );
    }

    [Fact]
    public async Task An_upgrade_from_the_eighth_version_leaves_names_that_now_look_alike_to_their_first_takers()
    {
        await Stop();
        Storage.Clear();
        // The tables of version 8, whose skeletons told these names apart.
        var steps = string.Concat(
            Schema
                .kSteps[..8]
                .Select(step =>
                    TestDatabase.IsPostgres ? step.OnPostgres ?? PostgresDialect.Translate(step.Sql) : step.Sql
                )
        );
        // The version must match the eight steps applied above, so that the start runs only the
        // later ones.
        var version = TestDatabase.IsPostgres
            ? "CREATE TABLE world (version BIGINT NOT NULL, id TEXT NOT NULL); INSERT INTO world VALUES (8, gen_random_uuid());"
            : "PRAGMA user_version = 8;";
        // The keys are all different, as version 8 saw them. "cl" now looks like "d", so clana,
        // with a last login of 5, wins over dana with 30; hi wins over spoon in the same way, and
        // rob has no rival.
        Storage.Run(
            steps
                + version
                + """
                INSERT INTO players (id, name, name_key, last_login, is_computer) VALUES
                    ('hi', 'ヒロ', 'ヒロ', 10, FALSE),
                    ('spoon', '匕ロ', '匕ロ', 20, FALSE),
                    ('dana', 'dana', 'dana', 30, FALSE),
                    ('clana', 'clana', 'clana', 5, FALSE),
                    ('rob', 'Rob', 'rob', 1, FALSE);
                """
        );

        // The start does the upgrade, and the stop comes before the tables are read.
        await Start();
        await Stop();

        Assert.Equal(
            ["clana named", "dana", "hi named", "rob named", "spoon"],
            Storage.Column(
                "SELECT id || CASE WHEN name_key IS NULL THEN '' ELSE ' named' END FROM players WHERE NOT is_computer ORDER BY id"
            )
        );
    }
}
