using System.Net;

namespace Velquin.Server;

/// <summary>Allowances of network addresses, such as that for making accounts.</summary>
sealed class AddressStore(Database db)
{
    /// <summary>Takes one, or <paramref name="count"/>, from the address's allowance, or refuses with <see cref="ErrorCode.TooFast"/>.</summary>
    public void Take(IPAddress address, RateLimit limit, DateTime now, int count = 1)
    {
        var key = KeyOf(address);
        var spentUntil = db.Number(
            $"SELECT spent_until FROM address_limits WHERE address = {key} AND name = {limit.Name}"
        );
        var next = limit.Spend(UnixTime.ToDateTime(spentUntil), now, count).ToEpoch();
        db.Execute(
            $"""
            INSERT INTO address_limits VALUES ({key}, {limit.Name}, {next})
            ON CONFLICT (address, name) DO UPDATE SET spent_until = excluded.spent_until
            """
        );
        db.Execute($"DELETE FROM address_limits WHERE name = {limit.Name} AND spent_until < {now.ToEpoch()}");
    }

    static string KeyOf(IPAddress address) => AddressKey.Of(address);
}
