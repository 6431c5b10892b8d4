using System.Net;
using System.Net.Sockets;

namespace Velquin.Server;

/// <summary>Allowances of network addresses, such as that for making accounts.</summary>
sealed class AddressStore(Database db)
{
    /// <summary>Takes one from the address's allowance, or refuses with <see cref="ErrorCode.TooFast"/>.</summary>
    public void Take(IPAddress address, RateLimit limit, DateTime now)
    {
        var key = KeyOf(address);
        var spentUntil = db.Number(
            $"SELECT spent_until FROM address_limits WHERE address = {key} AND name = {limit.Name}"
        );
        var next = limit.Spend(UnixTime.ToDateTime(spentUntil), now).ToEpoch();
        db.Execute(
            $"""
            INSERT INTO address_limits VALUES ({key}, {limit.Name}, {next})
            ON CONFLICT (address, name) DO UPDATE SET spent_until = excluded.spent_until
            """
        );
        db.Execute($"DELETE FROM address_limits WHERE name = {limit.Name} AND spent_until < {now.ToEpoch()}");
    }

    /// <summary>An IPv6 subscriber is given a whole network of 2^64 addresses, so one counts as the same as another.</summary>
    public static string KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new IPAddress(bytes)}/64";
    }
}
