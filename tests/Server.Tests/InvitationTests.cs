namespace Velquin.Server.Tests;

public class InvitationTests : TestBackend
{
    /// <summary>A new guest behind the proxy on this machine, at this address.</summary>
    async Task<Client> Guest(string address, string name)
    {
        var client = await Connect(forwardedFor: address);
        await client.LogIn(name);
        return client;
    }

    async Task Invite(Client inviter, Client player)
    {
        Clock.Advance(TimeSpan.FromSeconds(1));
        await inviter.Do("ReqInviteFriend", new { PlayerId = player.Id });
    }

    async Task<string[]> Inviters(Client player) =>
        (await player.Do("ReqFriendsInfo")).Texts("AcceptWaits[*].PlayerId").Order().ToArray();

    [Fact]
    public async Task Accounts_of_a_few_addresses_cannot_keep_a_real_friend_from_asking()
    {
        var ada = await LogIn("Ada");
        var fakes = new List<Client>();
        for (var count = 0; count < 50; count++)
            fakes.Add(await Guest($"203.0.113.{count % 3 + 1}", $"fake{count}"));
        foreach (var fake in fakes)
            await Invite(fake, ada);

        var friend = await Guest("198.51.100.1", "friend");
        await Invite(friend, ada);

        // Each address keeps its latest five.
        string[] kept = [.. fakes.Index().Where(fake => fake.Index >= 50 - 15).Select(fake => fake.Item.Id)];
        var expected = kept.Append(friend.Id).Order().ToArray();
        Assert.Equal(expected, await Inviters(ada));
        await ada.Do("ReqAcceptFriend", new { PlayerId = friend.Id });
    }

    [Fact]
    public async Task A_full_list_makes_room_for_a_new_invitation_at_the_cost_of_the_address_that_holds_most()
    {
        var ada = await LogIn("Ada");
        var inviters = new List<Client>();
        // Ten addresses of five, then a sixth of one: the list is full.
        for (var count = 0; count < 50; count++)
            inviters.Add(await Guest($"203.0.113.{count / 5 + 1}", $"inviter{count}"));
        foreach (var inviter in inviters)
            await Invite(inviter, ada);
        var late = await Guest("198.51.100.1", "late");
        await Invite(late, ada);

        var waiting = await Inviters(ada);
        Assert.Equal(50, waiting.Length);
        Assert.Contains(late.Id, waiting);
        Assert.DoesNotContain(inviters[0].Id, waiting);
        // Asking again neither adds a second invitation nor moves the first.
        await Invite(inviters[1], ada);
        Assert.Equal(waiting, await Inviters(ada));
    }
}
