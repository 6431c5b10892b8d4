using System.Net;

namespace Velquin.Server;

/// <summary>Allowances of network addresses, such as that for making accounts.</summary>
sealed class AddressStore(Database db)
{
    /// <summary>
    /// Takes one, or <paramref name="count"/>, from the allowance of the address and from that of its /56, which is
    /// the same: a home line that holds many /64s gets no more than one. Refuses with <see cref="ErrorCode.TooFast"/>
    /// when either is spent. A /48 may be shared by an ISP's customers, and has no allowance of its own.
    /// </summary>
    public void Take(IPAddress address, RateLimit limit, DateTime now, int count = 1)
    {
        var keys = Networks.Of(address).Take(2).ToList();
        var nexts = keys.Select(key =>
                limit
                    .Spend(
                        UnixTime.ToDateTime(
                            db.Number(
                                $"SELECT spent_until FROM address_limits WHERE address = {key} AND name = {limit.Name}"
                            )
                        ),
                        now,
                        count
                    )
                    .ToEpoch()
            )
            .ToList();
        foreach (var (key, next) in keys.Zip(nexts))
            db.Execute(
                $"""
                INSERT INTO address_limits VALUES ({key}, {limit.Name}, {next})
                ON CONFLICT (address, name) DO UPDATE SET spent_until = excluded.spent_until
                """
            );
        db.Execute($"DELETE FROM address_limits WHERE name = {limit.Name} AND spent_until < {now.ToEpoch()}");
    }
}
