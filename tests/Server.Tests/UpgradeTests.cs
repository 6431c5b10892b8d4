namespace Velquin.Server.Tests;

/// <summary>
/// Worlds that earlier servers made, kept as they left them: a SQLite file of the first release (version 1), and a
/// dump of a PostgreSQL world of the first servers that spoke PostgreSQL (version 3). In each, three guests from the
/// devices "Ada", "Bob" and "Cy" took the names "Ada", "red" and "Ｒｅｄ" (refused on PostgreSQL, where it clashed, so
/// "Cy"), hired a creature, saved a snapshot and played a mini-game; Ada and Bob are friends and Ada invited Cy; Ada
/// posted two avatar pictures and a portrait of her creature, Cy an avatar picture and another; each file has 541 bytes.
/// Each was made by that version's <c>serve</c>, sent these requests by a bare client; the dump is
/// <c>pg_dump -n first_world --inserts --no-owner --no-privileges</c>.
/// </summary>
public class UpgradeTests : TestBackend
{
    const int kFileBytes = 541;

    /// <summary>The three snapshots in both files ("Ada's gold" and the others), which the storage bound counts too.</summary>
    const int kSnapshotBytes = 95;

    sealed record World(string Ada, string AdaPicture, string AdaLooks, string Bob, string CyName, string[] Avatars);

    static readonly World kWorld = TestDatabase.IsPostgres
        ? new(
            "02dd17cdc0093b07a1d0a624",
            "39bb862a5ec518baf270f9a03c27369b",
            "01-0101-0102-0101-0102-0101-0102-0000-0000-0000-0000",
            "d7679903e213b10b457c29ca",
            "Cy",
            ["39bb862a5ec518baf270f9a03c27369b", "5b63674973096f75533da50a4ce7d8be"]
        )
        : new(
            "2187edfc190341e7e609f316",
            "3d1a498fb3350f8b1fc1bdbfe805198a",
            "02-0101-0102-0103-0101-0103-0101-0000-0000-0000-0000",
            "ba9c62e67213bc4b5f6971a6",
            "Ｒｅｄ",
            ["26d3e35eeabbbb658230b8c85d37c7b5", "3d1a498fb3350f8b1fc1bdbfe805198a"]
        );

    [Fact]
    public async Task A_world_of_the_first_release_upgrades_and_plays_on_with_its_players_friends_and_pictures()
    {
        await Stop();
        var data = Path.Combine(AppContext.BaseDirectory, "Data");
        Storage.Restore(
            Path.Combine(data, "first-release.db"),
            Path.Combine(data, "first-postgres-world.sql"),
            "first_world"
        );

        await Start();

        Assert.Equal(
            [$"{Schema.Version}"],
            Storage.Column(TestDatabase.IsPostgres ? "SELECT version FROM world" : "PRAGMA user_version")
        );
        // The flags read as flags; the replaced avatar picture of the first release is gone.
        Assert.Equal(kWorld.Avatars, Storage.Column("SELECT id FROM uploads WHERE is_avatar ORDER BY id"));
        Assert.Equal(["3"], Storage.Column("SELECT COUNT(*) FROM players WHERE NOT is_computer"));

        var ada = await Connect();
        var login = await ada.LogIn("Ada");
        Assert.Equal((kWorld.Ada, "Ada", false), (login.UserId, login.DisplayName, login.NewPlayer));
        Assert.Equal(100, await ada.Balance(CurrencyCode.CK));
        Assert.Equal([kWorld.AdaLooks], (await ada.State()).Texts("AlienList[*].DisplayID"));
        Assert.Equal(4 * kFileBytes + kSnapshotBytes, await Host.CountStoredFileBytesAsync());

        var bob = await Connect();
        var bobLogin = await bob.LogIn("Bob");
        Assert.Equal((kWorld.Bob, "red"), (bobLogin.UserId, bobLogin.DisplayName));
        Assert.Equal(["Ada"], (await bob.Do("ReqFriendsInfo")).Texts("Friends[*].DisplayName"));
        var found = await bob.Do("ReqSearchFriend", new { DisplayName = "Ada" });
        Assert.Equal(kWorld.AdaPicture, found.Text("PlayerInfo.AvatarPictureUploadId"));
        var picture = await new HttpClient().GetByteArrayAsync(
            (await bob.Ask(RequestKind.GetUploaded, new { UploadId = kWorld.AdaPicture })).Text("Url")
        );
        Assert.Equal(kFileBytes, picture.Length);

        // Cy's other picture is no avatar, so a new one replaces only her old one.
        var cy = await Connect();
        var cyLogin = await cy.LogIn("Cy");
        Assert.Equal(kWorld.CyName == "Cy", !cyLogin.ScriptData.Flag("ChangeNickRequired"));
        Assert.Equal(["Ada"], (await cy.Do("ReqFriendsInfo")).Texts("AcceptWaits[*].DisplayName"));
        var url = (
            await cy.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "AvatarPicture" } })
        ).Text("Url");
        Assert.NotNull((await cy.Post(url, "file", picture))["UploadId"]);
        await cy.NextUnaskedPush();
        // The server stores the new one as it stores every picture now: its pixels encoded plainly.
        var stored = Pictures.Plain(Pictures.AsTheGameEncodes(picture)).Length;
        Assert.Equal(3 * kFileBytes + stored + kSnapshotBytes, await Host.CountStoredFileBytesAsync());
        Assert.Equal(["1"], Storage.Column($"SELECT COUNT(*) FROM uploads WHERE NOT is_avatar"));
    }
}
