using Microsoft.AspNetCore.Http;

namespace Velquin.Server;

/// <summary>
/// The address of this server that goes into answers, which are kept and shown to the player: the one that the host
/// configured, or else the one that the client asked for when that is a plain host name and port.
/// </summary>
static class PublicOrigin
{
    /// <summary>The longest name that DNS allows, with a port.</summary>
    const int kMostHostLength = 253 + 6;

    /// <param name="fallback">The address that the server listens on, for a request without a usable Host.</param>
    public static Uri Of(HttpRequest request, Uri? configured, Uri fallback)
    {
        if (configured != null)
            return configured;
        // Behind a proxy that adds TLS. A false header spoils only the addresses that its own sender is given.
        var scheme = request.Headers["X-Forwarded-Proto"] == "https" ? "https" : request.Scheme;
        var host = request.Host;
        var isPlain =
            host.HasValue
            && host.Value.Length <= kMostHostLength
            && Uri.CheckHostName(host.Host) != UriHostNameType.Unknown
            && (host.Port is null or > 0 and <= 65535);
        return isPlain && Uri.TryCreate($"{scheme}://{host}", UriKind.Absolute, out var origin) ? origin : fallback;
    }
}
