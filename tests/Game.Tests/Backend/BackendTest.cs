/*
 * Gives backend tests a logged-in player and short ways to send requests, expect refusals and move
 * time. The constructor logs in first, so a derived constructor may call Enrich, which needs the
 * player's id. Ask and Refusal both drive the game until the request settles, and Build and Hatch
 * are made from Ask.
 */
using Microsoft.Data.Sqlite;

namespace Velquin.Game.Tests;

/// <summary>A logged-in guest who talks to the real server through the request wrappers.</summary>
public abstract class BackendTest : PlayerTest
{
    protected const int kTownHall = 111100;
    protected const int kTavern = 111200;
    protected const int kWorkplace = 111300;
    protected const int kFactory = 113100;
    protected const int kStation = 113400;
    protected const int kPlenty = 1_000_000;

    /// <summary>
    /// The next free location for Build, counted from 0. A building added by a direct request
    /// doesn't advance it.
    /// </summary>
    int m_placesUsed;

    protected BackendTest(DriverOptions? options = null)
        : base(options) => Game.LogIn();

    protected string ServerFolder => Path.Combine(Game.DataFolder, "server");

    /// <summary>
    /// Sums the entries of one currency; a currency that the answer doesn't mention gives 0.
    /// </summary>
    protected static long Change(LogEvent.CurrencyResponse response, CurrencyCode code) =>
        response.Currencies.Where(currency => currency.Code == code).Sum(currency => currency.BalanceChanged);

    protected T Ask<T>(IPromise<T> request) => Game.Await(request);

    /// <summary>
    /// Fails the test if the request succeeds, or if its exception carries no error code.
    /// </summary>
    protected ErrorCode Refusal(IPromise request) =>
        (ErrorCode)Assert.Throws<GameSparkException>(() => Game.Await(request)).ErrorCode!;

    /// <summary>The game's state is static, so players take turns at it, each with a device identity of their own.</summary>
    protected string PlayAs(string name)
    {
        // The identity must be in place before LogIn reads it. It depends on the name alone, Nova
        // becoming Nova and 28 dashes, so the same name finds the same player again.
        File.WriteAllText(DeviceIdentity.FilePath, name.PadRight(32, '-'));
        if (Game.LogIn().DisplayName != name)
            Assert.True(Ask(GameSparksAPI.ChangeUserDetail(name)));
        return Player.PlayerId;
    }

    /// <summary>Gives the player plenty of every currency and item, behind the server's back.</summary>
    protected void Enrich()
    {
        int[] items =
        [
            .. Enumerable.Range(TypeID.LabMaterial_1, 4),
            .. Enumerable.Range(TypeID.BuildMaterial_1, 4),
            TypeID.QuestRefreshTicket,
            TypeID.AlphaCreatureCoupon,
        ];
        var riches = new
        {
            Currencies = new
            {
                CK = kPlenty,
                RP = 100L * kPlenty,
                MD = kPlenty,
            },
            Items = items.ToDictionary(tid => tid, _ => kPlenty),
        };
        using var database = new SqliteConnection(
            $"Data Source={Directory.GetFiles(ServerFolder, "*.db").Single()};Pooling=False"
        );
        database.Open();
        // json_patch overwrites the named amounts and keeps the rest of the state, so each amount
        // becomes exactly kPlenty whatever it was. Tests count from that number.
        using var update = new SqliteCommand(
            "UPDATE states SET json = json_patch(json, $riches) WHERE player_id = $id",
            database
        );
        update.Parameters.AddWithValue("$riches", Wire.Write(riches));
        update.Parameters.AddWithValue("$id", Player.PlayerId);
        // One changed row proves that the player's state was found.
        Assert.Equal(1, update.ExecuteNonQuery());
    }

    /// <summary>Builds each to level 1, in order.</summary>
    /// <returns>The last one.</returns>
    protected BuildingContext Build(params int[] tids)
    {
        BuildingContext built = null!;
        foreach (var tid in tids)
        {
            var site = Ask(
                LogEvent.ReqAddBuilding(tid, DataService.Get<BuildingData>(tid).Region, m_placesUsed++)
            ).Context;
            // The upgrade must have run out before it is completed, as the server refuses with
            // NotReady until then.
            SkipTo(site.LatestUpgradeFinishTime);
            built = Ask(LogEvent.ReqCompleteUpgrade(site.UID)).Context;
        }
        return built;
    }

    protected AlienContext Hatch() => Ask(LogEvent.ReqOpenAlienTicket(TypeID.AlphaCreatureCoupon)).Context;

    protected void SkipTo(DateTime time) => Skip((time - Clock.UtcNow).TotalSeconds);
}
