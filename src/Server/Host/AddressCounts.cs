using System.Net;

namespace Velquin.Server;

/// <summary>
/// What each address holds of something, such as its connections, and what each wider network holds: so many for an
/// address (an IPv6 address counts with its /64), so many for an IPv6 /56, and so many for a /48 (<see cref="Networks"/>).
/// </summary>
sealed class AddressCounts(int perAddress, int per56, int per48)
{
    readonly Dictionary<string, int> m_counts = [];

    /// <summary>Counts one more for the address, unless it or a network of it holds its most already.</summary>
    public bool TryEnter(IPAddress? address)
    {
        var keys = Networks.Of(address);
        lock (m_counts)
        {
            for (var level = 0; level < keys.Length; level++)
                if (m_counts.GetValueOrDefault(keys[level]) >= MostAt(level))
                    return false;
            foreach (var key in keys)
                m_counts[key] = m_counts.GetValueOrDefault(key) + 1;
            return true;
        }
    }

    /// <summary>Counts one less for an address that <see cref="TryEnter"/> let in.</summary>
    public void Leave(IPAddress? address)
    {
        lock (m_counts)
            foreach (var key in Networks.Of(address))
                if (m_counts.GetValueOrDefault(key) <= 1)
                    m_counts.Remove(key);
                else
                    m_counts[key]--;
    }

    int MostAt(int level) =>
        level switch
        {
            0 => perAddress,
            1 => per56,
            _ => per48,
        };
}
