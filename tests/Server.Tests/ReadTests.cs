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
            held.Wait(TimeSpan.FromSeconds(10));
            return 0;
        });

        var during = await db.ReadAsync(() => db.Number($"SELECT count(*) FROM address_limits WHERE name = 'test'"))
            .WaitAsync(TimeSpan.FromSeconds(5));
        held.Set();
        await write;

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
        Assert.Equal(ErrorCode.TooFast, (await ada.Send(RequestKind.LeaderboardData, board)).Code());
        await ada.Do("ReqFriendsInfo");

        Clock.Advance(ReadBudget.kAllowance.Interval);
        Assert.Equal(["Cy", "Bob"], Invitables(await ada.Do("ReqInvitableFriends")));
    }
}
