using System.Net;
using System.Net.Sockets;

namespace Velquin.Server;

/// <summary>Reads a trusted reverse proxy as a host writes it: an address, or a network with its prefix length.</summary>
public static class TrustedProxy
{
    /// <returns>Null for anything else, such as a host name or a shortened IPv4 address like "10.1".</returns>
    public static IPNetwork? Parse(string text)
    {
        if (text.Contains('/'))
            return IPNetwork.TryParse(text, out var network) && IsWhole(text[..text.IndexOf('/')]) ? network : null;
        if (!IPAddress.TryParse(text, out var address) || !IsWhole(text))
            return null;
        return new IPNetwork(address, address.AddressFamily == AddressFamily.InterNetwork ? 32 : 128);
    }

    /// <summary>The parser also takes "10.1" for 10.0.0.1, which no host means.</summary>
    static bool IsWhole(string address) => address.Contains(':') || address.Count(letter => letter == '.') == 3;
}
