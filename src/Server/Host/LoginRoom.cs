using System.Net;

namespace Velquin.Server;

/// <summary>
/// The room for hub connections that have not logged in yet, which all addresses share. Each address and each of its
/// networks may take only a part of it; when it is full, a newcomer takes the place of the oldest connection of the
/// network that holds the most (<see cref="Networks.GroupOf"/>). A game logs in within a second of connecting, so
/// the connections dropped are those that waited longest without being a game, and the networks that fill the room
/// keep nobody else out.
/// </summary>
sealed class LoginRoom(bool isShared)
{
    /// <summary>What all addresses together may hold without logging in.</summary>
    public const int kMost = 1024;

    /// <summary>What an address (an IPv6 /64) may hold: a game logs in as soon as it connects.</summary>
    public const int kMostPerAddress = 16;

    /// <summary>A home line's /56 holds 256 /64s, and has no more games starting at once than a single address.</summary>
    public const int kMostPer56 = 32;

    public const int kMostPer48 = 64;

    readonly AddressCounts m_counts = isShared
        ? new(kMostPerAddress, kMostPer56, kMostPer48)
        : new(int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>Those in the room of each group, oldest first.</summary>
    readonly Dictionary<string, LinkedList<Seat>> m_groups = [];
    int m_count;

    /// <summary>A place in the room, which logging in or leaving gives up.</summary>
    /// <param name="Drop">Closes the connection, when a newcomer needs its place.</param>
    public sealed record Seat(IPAddress? Address, string Group, Action Drop)
    {
        public LinkedListNode<Seat>? Node { get; set; }
    }

    /// <returns>Null when the address or one of its networks holds its share already.</returns>
    public Seat? TryEnter(IPAddress? address, Action drop)
    {
        if (!m_counts.TryEnter(address))
            return null;
        var seat = new Seat(address, Networks.GroupOf(address), drop);
        Seat? dropped = null;
        lock (m_groups)
        {
            if (m_count >= kMost)
            {
                dropped = m_groups.Values.MaxBy(group => group.Count)!.First!.Value;
                Remove(dropped);
            }
            if (!m_groups.TryGetValue(seat.Group, out var group))
                m_groups[seat.Group] = group = new();
            seat.Node = group.AddLast(seat);
            m_count++;
        }
        if (dropped != null)
        {
            m_counts.Leave(dropped.Address);
            dropped.Drop();
        }
        return seat;
    }

    /// <summary>Gives up the seat, if a newcomer has not taken it already.</summary>
    public void Leave(Seat seat)
    {
        lock (m_groups)
            if (!Remove(seat))
                return;
        m_counts.Leave(seat.Address);
    }

    bool Remove(Seat seat)
    {
        if (seat.Node is not { } node)
            return false;
        var group = node.List!;
        group.Remove(node);
        if (group.Count == 0)
            m_groups.Remove(seat.Group);
        seat.Node = null;
        m_count--;
        return true;
    }
}
