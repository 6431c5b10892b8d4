using Protocol;
using Velquin.BareProtocol;

namespace Velquin.Dev;

/// <summary>A player who speaks the bare protocol, and sends what the game never would.</summary>
sealed class Hostile : BareClient
{
    Hostile(Uri server, string? forwardedFor, string? host)
        : base(server, forwardedFor, host: host) { }

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    public static Task<Hostile> ConnectAsync(Uri server, string? forwardedFor = null, string? host = null) =>
        StartAsync(new Hostile(server, forwardedFor, host));

    /// <summary>Logs in as a new guest, or as the one of this device.</summary>
    /// <returns>The refusal, or null.</returns>
    public async Task<ErrorCode?> LogIn(string? device = null) => (await LogInFrom(device, "G1")).Code();

    /// <summary>A request that the attack needs was refused, so it cannot go on.</summary>
    protected override Exception Failure(string message) => new DriverFault(message);
}
