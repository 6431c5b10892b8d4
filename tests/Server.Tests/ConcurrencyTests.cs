/*
 * Checks that requests and transactions arriving at the same moment take effect once. The tests of
 * play go through Successes, which sends one request over six connections resumed on the same
 * player's token and counts the answers without errors; balances then show whether the other
 * copies changed anything. The tests of transactions skip the server and open a database of their
 * own, where events hold one transaction back until the others are queued or have overtaken it.
 * UnseededConcurrencyTests inherits the tests and runs them again with no seed.
 */
namespace Velquin.Server.Tests;

/// <summary>Copies of one request, sent at once over several connections of one session.</summary>
public class ConcurrencyTests : TestBackend
{
    [Fact]
    public async Task A_claim_pays_once()
    {
        var ada = await LogIn();
        var mail = (await ada.State()).Text("Mails[0].MailID");
        await ada.Do("ReportDiscoverPlanet", new { TID = TypeID.Mercurius });
        // The list pattern matches a mission whose only parameter is Mercurius, the planet just
        // reported, so that its reward can be claimed below.
        var mission = kTables.FindFirst<MissionData>(row => row.Params is [TypeID.Mercurius])!;

        Assert.Equal(1, await Successes(ada, "ReqOpenMail", new { MailId = mail }));
        Assert.Equal(1, await Successes(ada, "ReqGetLoginBonusReward"));
        Assert.Equal(1, await Successes(ada, "ReqAchievementReward", new { MissionTID = mission.TID }));
        Assert.Equal(1, await Successes(ada, "ReqAlienGacha", new { IsTutorial = 1 }));

        var before = await ada.Balance(CurrencyCode.RP);
        int[] planets = [TypeID.DefaultPlanet, TypeID.Mercurius];
        // A clear is refused while the ships of the visit would still be under way, so the clock
        // first passes the waits of both planets.
        Clock.Advance(Formulas.GetAssemblyWaits(planets, kTables));
        var points = Formulas.GetExplorationResultBasePoint(planets, kTables);
        // The number of successes is left open here. The balance decides instead: it equals before
        // + points only if the six copies together were paid once.
        await Successes(
            ada,
            "ReqClearGalaxy",
            new
            {
                GalaxyTid = TypeID.DefaultGalaxy,
                TotalRp = points,
                UseCash = 0,
            }
        );
        Assert.Equal(before + points, await ada.Balance(CurrencyCode.RP));
    }

    [Fact]
    public async Task A_finish_charges_once()
    {
        var ada = await LogIn();
        var cookies = await ada.Balance(CurrencyCode.CK);
        Assert.Equal(
            1,
            await Successes(
                ada,
                "ReqAddBuilding",
                new
                {
                    TID = 111100,
                    Region = 1,
                    PlaceIndex = 0,
                }
            )
        );
        var uid = (await ada.State()).Text("MyStar.RegionBuildingMap.1[0].UID");

        // Neither this count nor the next is asserted; the balance at the end shows what the
        // copies were charged.
        await Successes(ada, "ReqFinishUpgradeTimeNow", new { UID = uid, CashPrice = 1 });
        // The step ends 180,000 ms from now, which is three minutes at a cookie a minute, hence
        // the price of 3.
        await Successes(ada, "ReqBuyAssemblyTime", new { FinishTime = Now + 180_000, CashPrice = 3 });

        Assert.Equal(1, await Successes(ada, "ReqCompleteUpgrade", new { UID = uid }));
        // One cookie for the finish and three for the assembly time. A charge for any second copy
        // would leave the balance lower.
        Assert.Equal(cookies - 1 - 3, await ada.Balance(CurrencyCode.CK));
    }

    [Fact]
    public async Task Cookies_are_not_spent_twice()
    {
        var ada = await LogIn();
        // Integer division gives the largest count that the balance can pay for, so what is left
        // after one purchase is less than the price of a single item. With 100 cookies and a price
        // of 7, for instance, 14 are bought and 2 cookies remain, and no other copy can be paid.
        var affordable = await ada.Balance(CurrencyCode.CK) / kTables.Get<CashItemData>(TypeID.LabMaterial_2).Cash;

        Assert.Equal(
            1,
            await Successes(
                ada,
                "ReqBuyInventoryItem",
                new { Items = new[] { new { TID = TypeID.LabMaterial_2, Count = affordable } } }
            )
        );
    }

    [Fact]
    public async Task A_repeated_request_id_gets_the_first_answer_and_changes_nothing()
    {
        var ada = await LogIn();
        var price = kTables.Get<CashItemData>(TypeID.LabMaterial_2).Cash;
        var cookies = await ada.Balance(CurrencyCode.CK);
        static object Buy(int count) => new { Items = new[] { new { TID = TypeID.LabMaterial_2, Count = count } } };

        var first = await ada.Send("ReqBuyInventoryItem", Buy(1), "one");
        // The repeat asks for five instead of one and still gets the first answer word for word,
        // so the id decides and not the data sent with it.
        Assert.Equal(Wire.Write(first), Wire.Write(await ada.Send("ReqBuyInventoryItem", Buy(5), "one")));
        // Every copy is told of the one purchase.
        Assert.Equal(6, await Successes(ada, "ReqBuyInventoryItem", Buy(1), "two"));
        // Eight requests went out under two ids, and each id paid for one item.
        Assert.Equal(cookies - 2 * price, await ada.Balance(CurrencyCode.CK));

        // Another player's id is their own; a refusal is not kept, so the same id may go again.
        var bob = await LogIn("Bob");
        await bob.Do("ReqBuyInventoryItem", Buy(1), "one");
        // The refusal comes first, so that the same id "three" can be shown to work on the next
        // line with an order that Bob can pay.
        Assert.Equal(ErrorCode.NotEnoughCash, (await bob.Send("ReqBuyInventoryItem", Buy(1000), "three")).Code());
        await bob.Do("ReqBuyInventoryItem", Buy(1), "three");
        // An id of 65 characters is refused even on a request that carries no data.
        Assert.Equal(ErrorCode.BadRequest, (await bob.Send("ReqMailList", null, new string('x', 65))).Code());
    }

    [Fact]
    public async Task A_failed_transaction_is_undone_without_those_that_share_its_commit()
    {
        using var alone = new TestDatabase(Path.Combine(Folder, "alone"));
        using var database = alone.Open();
        using var allQueued = new ManualResetEventSlim();
        // Holds up the database until the three inserts are queued behind this transaction, so
        // that they can share a commit. The timeout keeps a broken test from hanging for good.
        var holdUp = database.TransactAsync(() => allQueued.Wait(TimeSpan.FromSeconds(30)));
        Task<int> Insert(string id, bool fails) =>
            database.TransactAsync(() =>
            {
                // The row is inserted before the throw below, so the failing transaction has
                // something to undo.
                var rows = database.Execute(
                    $"INSERT INTO players (id, name, last_login, is_computer) VALUES ({id}, '', 0, FALSE)"
                );
                return fails ? throw new InvalidOperationException() : rows;
            });

        var (before, failed, after) = (Insert("a", fails: false), Insert("b", fails: true), Insert("c", fails: false));
        allQueued.Set();

        // The failed task is left out, because WhenAll would rethrow its exception here; it is
        // awaited on its own on the next line.
        await Task.WhenAll(holdUp, before, after);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failed);
        // "b" was inserted between the other two, and only its row is gone.
        Assert.Equal(
            ["a", "c"],
            await database.TransactAsync(() =>
                database.Rows($"SELECT id FROM players ORDER BY id", row => row.GetString(0))
            )
        );
    }

    /// <summary>
    /// Answers kept by transactions that share a commit go into the file with it: a repeat in the same commit finds the
    /// first, one whose transaction fails is not kept, and each is found after the commit and after a restart.
    /// </summary>
    [SqliteFact]
    public async Task Answers_kept_in_one_commit_are_found_in_it_and_after_it_and_an_undone_one_is_not()
    {
        using var alone = new TestDatabase(Path.Combine(Folder, "alone"));
        // Puts the id into the answer, so that a text that is found shows which answer it is.
        static string Text(string id) => Wire.Write(new Answer { Data = new() { ["Id"] = id } });
        var ids = new[] { "one", "two", "three", "four" };
        // "two" is expected although its first transaction fails, because a later one keeps it
        // again. "four" is never kept and must come back as null.
        string?[] expected = [Text("one"), Text("two"), Text("three"), null];
        // Makes a new AnswerStore for each lookup, so a hit cannot come from fields of the
        // instance that added the answer.
        static Task<string?[]> Find(Database database, params string[] ids) =>
            database.TransactAsync(() => ids.Select(id => new AnswerStore(database).FindText("p", id)).ToArray());
        using (var database = alone.Open())
        {
            var answers = new AnswerStore(database);
            using var allQueued = new ManualResetEventSlim();
            var holdUp = database.TransactAsync(() => allQueued.Wait(TimeSpan.FromSeconds(30)));
            // Gives "kept" if the answer was added, or else the text already stored under the id.
            // With fails set it throws only after adding, so there is an answer to undo.
            Task<string> Keep(string id, bool fails = false) =>
                database.TransactAsync(() =>
                {
                    var kept = answers.TryAdd("p", id, Text(id), DateTime.UtcNow) ? "kept" : answers.FindText("p", id)!;
                    return fails ? throw new InvalidOperationException() : kept;
                });

            // The order matters. The first "one" is kept, "two" is added and undone, the second
            // "one" finds the text of the first, "three" is kept, and the last "two" is kept
            // because the failed one left nothing behind.
            var batch = new[] { Keep("one"), Keep("two", fails: true), Keep("one"), Keep("three"), Keep("two") };
            // Queued before the release as well, so this lookup runs behind the batch without
            // waiting for its results.
            var foundInBatch = Find(database, "one", "three");
            allQueued.Set();
            await holdUp;
            await Assert.ThrowsAsync<InvalidOperationException>(() => batch[1]);

            // Leaves out index 1, the failing transaction, whose exception was checked above.
            Assert.Equal(["kept", Text("one"), "kept", "kept"], await Task.WhenAll(batch.Where((_, at) => at != 1)));
            Assert.Equal(new[] { Text("one"), Text("three") }, await foundInBatch);
            Assert.Equal(expected, await Find(database, ids));
        }
        // The first database has been disposed by now, so these answers can only come from what
        // was stored on disk.
        using (var reopened = alone.Open())
            Assert.Equal(expected, await Find(reopened, ids));
        // Rows come in the order in which they were added. "two" is last, since its earlier row
        // was undone and the one that stayed came after "three".
        Assert.Equal(["one", "three", "two"], alone.Column("SELECT request_id FROM answers ORDER BY id"));
    }

    /// <summary>
    /// As two servers' copies of one request: each transaction looks for the id and finds none, and the later to keep
    /// its answer learns of the other's, as a conflict that runs it again or as the key taken.
    /// </summary>
    [PostgresFact]
    public async Task Two_transactions_that_keep_one_id_at_once_keep_one_answer()
    {
        using var shared = new TestDatabase(Path.Combine(Folder, "shared"));
        using var database = shared.Open();
        var answers = new AnswerStore(database);
        await database.TransactAsync(() =>
            database.Execute($"INSERT INTO players (id, name, last_login, is_computer) VALUES ('p', '', 0, FALSE)")
        );
        // The two events force the overlap: the first transaction searches, signals, and waits
        // until the second has kept its answer, and only then tries to add its own.
        using var searched = new ManualResetEventSlim();
        using var keptByOther = new ManualResetEventSlim();
        var attempts = 0;
        var first = database.TransactAsync(() =>
        {
            var found = answers.Find("p", "one");
            // Only the first attempt signals and waits. If a conflict makes the transaction run
            // again, the second answer is already there and the rerun goes straight on to find it.
            if (Interlocked.Increment(ref attempts) == 1)
            {
                searched.Set();
                keptByOther.Wait(TimeSpan.FromSeconds(30));
            }
            return found != null ? "found"
                : answers.TryAdd("p", "one", Wire.Write(new Answer()), DateTime.UtcNow) ? "kept"
                : "taken";
        });
        Assert.True(searched.Wait(TimeSpan.FromSeconds(30)));
        // This answer has an empty Data where the first transaction's has none set, so the stored
        // text tells which of the two was kept.
        var second = await database.TransactAsync(() =>
            answers.Find("p", "one") == null
            && answers.TryAdd("p", "one", Wire.Write(new Answer { Data = [] }), DateTime.UtcNow)
        );
        keptByOther.Set();

        Assert.True(second);
        // "found" is the outcome after a rerun, "taken" the one where TryAdd meets the other's
        // key. "kept" would mean that both were told they had stored the answer.
        Assert.Contains(await first, new[] { "found", "taken" });
        Assert.Equal(
            [Wire.Write(new Answer { Data = [] })],
            shared.Column("SELECT answer FROM answers WHERE player_id = 'p' AND request_id = 'one'")
        );
    }

    /// <summary>
    /// Opens six connections, resumes the player's session on each, and only then sends the request
    /// on all of them together. Returns how many answers carry no errors. With a requestId the
    /// copies share that id.
    /// </summary>
    async Task<int> Successes(Client player, string key, object? data = null, string? requestId = null)
    {
        var copies = new List<Client>();
        while (copies.Count < 6)
        {
            copies.Add(await Connect());
            await copies[^1].Ask(RequestKind.Resume, new { AuthToken = player.Token });
        }
        // ToList-like eagerness comes from WhenAll, which enumerates the copies and so starts each
        // Send before any answer is awaited.
        var answers = await Task.WhenAll(copies.Select(copy => copy.Send(key, data, requestId)));
        return answers.Count(answer => answer.Errors == null);
    }
}

/// <summary>The same in a world without a seed, where draws run ahead of their transactions as well.</summary>
public class UnseededConcurrencyTests : ConcurrencyTests
{
    protected override BackendOptions Options => base.Options with { Seed = null };
}
