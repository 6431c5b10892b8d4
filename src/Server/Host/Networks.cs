using System.Net;
using System.Net.Sockets;

namespace Velquin.Server;

/// <summary>
/// How a client's network address is counted. An IPv4 address is often shared by a whole home, school or office, and
/// counts alone. An IPv6 subscriber is given a whole /64, and often a /56 or a /48 to split into more: the bounds of one
/// address count its /64, and wider bounds its /56 and its /48 too, so that a home line's /64s do not add up.
/// </summary>
static class Networks
{
    /// <summary>The prefixes that count for an IPv6 address, narrowest first.</summary>
    static readonly int[] kPrefixes = [64, 56, 48];

    /// <returns>
    /// An IPv4 address alone; the /64, /56 and /48 of an IPv6 address, in that order. Empty text for no address.
    /// </returns>
    public static string[] Of(IPAddress? address)
    {
        if (address == null)
            return [""];
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return [address.ToString()];
        return [.. kPrefixes.Select(length => Prefix(address, length))];
    }

    /// <summary>
    /// The network whose connections go first when a room that all share is full: an IPv6 /48, or an IPv4 /24. A /24
    /// only chooses whom to drop, never whom to refuse, so homes that share one lose nothing while there is room.
    /// </summary>
    public static string GroupOf(IPAddress? address)
    {
        if (address == null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return Prefix(address, address.AddressFamily == AddressFamily.InterNetworkV6 ? 48 : 24);
    }

    static string Prefix(IPAddress address, int length)
    {
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, length / 8, bytes.Length - length / 8);
        return $"{new IPAddress(bytes)}/{length}";
    }
}

/// <summary>The address as most bounds count it: an IPv4 address, or the /64 of an IPv6 one.</summary>
static class AddressKey
{
    public static string Of(IPAddress? address) => Networks.Of(address)[0];
}
