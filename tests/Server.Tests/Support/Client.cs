using Velquin.BareProtocol;

namespace Velquin.Server.Tests;

/// <summary>A test's connection: the bare protocol, and what a test asks of the answers.</summary>
public sealed class Client : BareClient
{
    Client(Uri address, string? forwardedFor, string? host)
        : base(address, forwardedFor, host: host) { }

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    public static Task<Client> ConnectAsync(Uri address, string? forwardedFor = null, string? host = null) =>
        StartAsync(new Client(address, forwardedFor, host));

    /// <summary>Logs in from the device of this name, which must succeed.</summary>
    public async Task<LoginAnswer> LogIn(string device)
    {
        var answer = await LogInFrom(device.PadRight(32, '.'), "G123");
        Assert.True(answer.Errors == null, $"The login was refused: {answer.Errors}");
        return answer.Data!.ToObject<LoginAnswer>()!;
    }

    /// <summary>Sends an operation that must be refused, and must leave the player as they were.</summary>
    public async Task Refused(ErrorCode code, string key, object? data = null)
    {
        var before = await State();
        Assert.Equal(code, (await Send(key, data)).Code());
        Assert.Equal(before.ToString(), (await State()).ToString());
    }
}
