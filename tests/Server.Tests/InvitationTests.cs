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

    /// <summary>Fifty new guests, the one of each number from the address that it gives, who each invite the player.</summary>
    async Task<List<Client>> InvitationsFrom(Client player, string name, Func<int, string> address)
    {
        var guests = new List<Client>();
        for (var count = 0; count < 50; count++)
            guests.Add(await Guest(address(count), $"{name}{count}"));
        foreach (var guest in guests)
            await Invite(guest, player);
        return guests;
    }

    async Task<string[]> Inviters(Client player) =>
        (await player.Do("ReqFriendsInfo")).Texts("AcceptWaits[*].PlayerId").Order().ToArray();

    [Fact]
    public async Task Accounts_of_a_few_addresses_cannot_keep_a_real_friend_from_asking()
    {
        var ada = await LogIn("Ada");
        var fakes = await InvitationsFrom(ada, "fake", count => $"203.0.113.{count % 3 + 1}");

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
        // Ten addresses of five, then a sixth of one: the list is full.
        var inviters = await InvitationsFrom(ada, "inviter", count => $"203.0.113.{count / 5 + 1}");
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

    [Fact]
    public async Task An_invitation_repeated_is_pushed_once()
    {
        var (ada, bob, cy) = (await LogIn("Ada"), await LogIn("Bob"), await LogIn("Cy"));
        for (var count = 0; count < 5; count++)
            Assert.Empty((await ada.Do("ReqInviteFriend", new { PlayerId = bob.Id })).Texts("Friends[*].PlayerId"));
        await Invite(cy, bob);

        // Had a repeat been pushed, the second push would still list Ada alone.
        string[] Waiting(Push push) => push.Data.Texts("Body.AcceptWaits[*].PlayerId").Order().ToArray();
        Assert.Equal([ada.Id], Waiting(await bob.NextUnaskedPush()));
        Assert.Equal(new[] { ada.Id, cy.Id }.Order(), Waiting(await bob.NextUnaskedPush()));
    }
}
