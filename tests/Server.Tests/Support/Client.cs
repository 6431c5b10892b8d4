using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Velquin.Server.Tests;

/// <summary>A connection that speaks the bare protocol, so that it can also say what the game never would.</summary>
public sealed class Client : IAsyncDisposable
{
    readonly HubConnection m_hub;
    readonly Channel<Push> m_unasked = Channel.CreateUnbounded<Push>();
    string m_device = "";

    Client(Uri address, string? forwardedFor, string? host)
    {
        m_hub = new HubConnectionBuilder()
            .WithUrl(new Uri(address, Wire.kHubPath), HttpTransportType.WebSockets, options =>
            {
                if (forwardedFor != null)
                    options.Headers["X-Forwarded-For"] = forwardedFor;
                if (host != null)
                    (options.SkipNegotiation, options.Headers["Host"]) = (true, host);
            })
            .Build();
        m_hub.On<string>(Wire.kPushMethod, text => m_unasked.Writer.TryWrite(Wire.Read<Push>(text)));
    }

    public string Id { get; private set; } = "";
    public string Token { get; private set; } = "";

    /// <summary>The answer to the latest request that succeeded.</summary>
    public Answer Last { get; private set; } = new();

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    public static async Task<Client> ConnectAsync(Uri address, string? forwardedFor = null, string? host = null)
    {
        var client = new Client(address, forwardedFor, host);
        await client.m_hub.StartAsync();
        return client;
    }

    public async Task<Answer> SendText(string text) =>
        Wire.Read<Answer>(await m_hub.InvokeAsync<string>(Wire.kSendMethod, text));

    public Task<Answer> Send(RequestKind kind, object? data, string? key = null, string? requestId = null) =>
        SendText(Wire.Write(new Request(kind, JObject.FromObject(data ?? new { }), key, requestId)));

    public Task<Answer> Send(string key, object? data = null, string? requestId = null) =>
        Send(RequestKind.LogEvent, data, key, requestId);

    /// <summary>Sends a request that must succeed.</summary>
    public async Task<JObject> Ask(RequestKind kind, object? data, string? key = null, string? requestId = null)
    {
        var answer = await Send(kind, data, key, requestId);
        Assert.True(answer.Errors == null, $"{key ?? kind.ToString()} was refused: {answer.Errors}");
        Last = answer;
        return answer.Data!;
    }

    /// <summary>Sends an operation that must succeed.</summary>
    /// <returns>Its "Result" if it has one, else all of its data.</returns>
    public async Task<JToken> Do(string key, object? data = null, string? requestId = null)
    {
        var answer = await Ask(RequestKind.LogEvent, data, key, requestId);
        return answer["Result"] ?? answer;
    }

    /// <summary>Sends an operation that must be refused, and must leave the player as they were.</summary>
    public async Task Refused(ErrorCode code, string key, object? data = null)
    {
        var before = await State();
        Assert.Equal(code, (await Send(key, data)).Code());
        Assert.Equal(before.ToString(), (await State()).ToString());
    }

    public async Task<LoginAnswer> LogIn(string device)
    {
        m_device = device;
        var data = await Ask(
            RequestKind.DeviceLogin,
            new { DeviceSecret = device.PadRight(32, '.'), DisplayName = "G123" }
        );
        var login = data.ToObject<LoginAnswer>()!;
        (Id, Token) = (login.UserId, login.AuthToken);
        return login;
    }

    /// <summary>The whole state, by logging in again.</summary>
    public async Task<JObject> State() => (await LogIn(m_device)).ScriptData;

    public async Task<long> Balance(CurrencyCode code) => (await State()).Number($"Currencies.{code}");

    /// <summary>By how much the latest answer says that a currency changed.</summary>
    public long Changed(CurrencyCode code) =>
        (Last.Data!["Currencies"] ?? new JArray())
            .Where(entry => entry.Text("CurrencyCode") == $"{code}")
            .Sum(entry => entry.Number("BalanceChanged"));

    /// <summary>The bodies of the messages of one id that came with the latest answer.</summary>
    public JToken[] Pushed(string messageId) =>
        [.. Last.Pushes.Where(push => push.Data.Text("MessageId") == messageId).Select(push => push.Data["Body"]!)];

    public Task<Push> NextUnaskedPush() => m_unasked.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

    public ValueTask DisposeAsync() => m_hub.DisposeAsync();
}
