using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Velquin.BareProtocol;

/// <summary>
/// A connection that speaks the bare protocol, without the game, so that it can also say what the game never would.
/// </summary>
public class BareClient : IAsyncDisposable
{
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    readonly HubConnection m_hub;
    readonly Uri m_server;
    readonly Channel<Push> m_unasked = Channel.CreateUnbounded<Push>();
    Answer m_last = new();
    readonly TaskCompletionSource<bool> m_closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool m_isDisposing;

    /// <summary>When the connection was made, as <see cref="Environment.TickCount64"/>: what sendings are timed from.</summary>
    long m_connectedAt;
    string m_name = "";

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="onPush">Takes the pushes that come without an answer; without it, they wait for <see cref="NextUnaskedPush"/>.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    /// <param name="from">Connects from this address of this machine, as a player at another address would.</param>
    protected BareClient(
        Uri server,
        string? forwardedFor = null,
        Action<Push>? onPush = null,
        string? host = null,
        IPAddress? from = null
    )
    {
        m_server = server;
        m_hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.kHubPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                if (forwardedFor != null)
                    options.Headers["X-Forwarded-For"] = forwardedFor;
                if (host != null)
                    options.Headers["Host"] = host;
                if (from != null)
                    options.WebSocketFactory = (context, cancellation) =>
                        ConnectFromAsync(context.Uri, from, cancellation);
            })
            .Build();
        m_hub.Closed += error =>
        {
            m_closed.TrySetResult(error == null && !m_isDisposing);
            return Task.CompletedTask;
        };
        onPush ??= push => m_unasked.Writer.TryWrite(push);
        m_hub.On<string>(Wire.kPushMethod, text => onPush(Wire.Read<Push>(text)));
    }

    public string Id { get; private set; } = "";
    public string Token { get; private set; } = "";

    /// <summary>The device's secret of the latest login.</summary>
    public string Device { get; private set; } = "";

    /// <summary>False once either side has closed the connection.</summary>
    public bool IsConnected => m_hub.State == HubConnectionState.Connected;

    /// <summary>The server closed the connection in good order, as a server does that gives its players to another.</summary>
    public bool IsClosedByServer => m_closed.Task is { IsCompletedSuccessfully: true, Result: true };

    /// <summary>
    /// Whether the server closed the connection in good order, once it is closed: a request that the close cut short
    /// fails before the client has heard why.
    /// </summary>
    public async Task<bool> WasClosedByServer()
    {
        await Task.WhenAny(m_closed.Task, Task.Delay(TimeSpan.FromSeconds(1)));
        return IsClosedByServer;
    }

    /// <summary>The data of the latest answer that succeeded.</summary>
    public JObject Last => m_last.Data ?? [];

    /// <inheritdoc cref="BareClient(Uri, string?, Action{Push}?, string?)"/>
    public static Task<BareClient> ConnectAsync(Uri server, string? forwardedFor = null, Action<Push>? onPush = null) =>
        StartAsync(new BareClient(server, forwardedFor, onPush));

    /// <inheritdoc cref="BareClient(Uri, string?, Action{Push}?, string?, IPAddress?)"/>
    public static Task<BareClient> ConnectFromAsync(Uri server, IPAddress from, Action<Push>? onPush = null) =>
        StartAsync(new BareClient(server, onPush: onPush, from: from));

    static async ValueTask<WebSocket> ConnectFromAsync(Uri address, IPAddress from, CancellationToken cancellation)
    {
        var socket = new ClientWebSocket();
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, connecting) =>
            {
                var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    tcp.Bind(new IPEndPoint(from, 0));
                    await tcp.ConnectAsync(context.DnsEndPoint, connecting);
                    return new NetworkStream(tcp, ownsSocket: true);
                }
                catch
                {
                    tcp.Dispose();
                    throw;
                }
            },
        };
        var ws = new UriBuilder(address) { Scheme = address.Scheme == "https" ? "wss" : "ws" }.Uri;
        await socket.ConnectAsync(ws, new HttpMessageInvoker(handler, disposeHandler: false), cancellation);
        return socket;
    }

    /// <summary>Connects a client that a subclass has made.</summary>
    protected static async Task<T> StartAsync<T>(T client)
        where T : BareClient
    {
        await client.m_hub.StartAsync();
        client.m_connectedAt = Environment.TickCount64;
        return client;
    }

    /// <summary>Logs in from a device: as its player, or as a new guest who takes this name.</summary>
    /// <param name="device">The device's secret; a new random one when null.</param>
    public async Task<Answer> LogInFrom(string? device, string displayName)
    {
        (Device, m_name) = (device ?? RandomNumberGenerator.GetHexString(40), displayName);
        var answer = await Send(RequestKind.DeviceLogin, new { DeviceSecret = Device, DisplayName = displayName });
        if (answer.Data?.ToObject<LoginAnswer>() is { } login)
            (Id, Token) = (login.UserId, login.AuthToken);
        return answer;
    }

    /// <summary>Carries another connection's session over to this one.</summary>
    public Task<Answer> Resume(string token) => Send(RequestKind.Resume, new { AuthToken = token });

    /// <summary>Sends a text as it stands, whether it is a request or not.</summary>
    public async Task<Answer> SendText(string text)
    {
        var answer = Wire.Read<Answer>(await m_hub.InvokeAsync<string>(Wire.kSendMethod, text));
        if (answer is { Errors: null, Data: not null })
            m_last = answer;
        return answer;
    }

    /// <param name="givesUpAt">When the sender stops waiting, as <see cref="Environment.TickCount64"/>, which the server is told.</param>
    public Task<Answer> Send(
        RequestKind kind,
        object? data,
        string? key = null,
        string? requestId = null,
        long? givesUpAt = null
    )
    {
        var now = Environment.TickCount64;
        var request = new Request(kind, JObject.FromObject(data ?? new { }, Wire.Serializer), key, requestId);
        if (givesUpAt is { } moment)
            request = request with
            {
                SentAt = now - m_connectedAt,
                Patience = (int)Math.Clamp(moment - now, 0, int.MaxValue),
            };
        return SendText(Wire.Write(request));
    }

    public Task<Answer> Send(string key, object? data = null, string? requestId = null) =>
        Send(RequestKind.LogEvent, data, key, requestId);

    /// <summary>Sends a request that has to succeed.</summary>
    /// <returns>Its data.</returns>
    public async Task<JObject> Ask(RequestKind kind, object? data, string? key = null, string? requestId = null)
    {
        var answer = await Send(kind, data, key, requestId);
        return answer.Errors == null
            ? answer.Data!
            : throw Failure($"{key ?? kind.ToString()} was refused: {answer.Errors}");
    }

    /// <summary>Sends an operation that has to succeed.</summary>
    /// <returns>Its "Result" if it has one, else all of its data.</returns>
    public async Task<JToken> Do(string key, object? data = null, string? requestId = null)
    {
        var answer = await Ask(RequestKind.LogEvent, data, key, requestId);
        return answer["Result"] ?? answer;
    }

    /// <summary>The whole state, as a login shows it.</summary>
    public async Task<JObject> State()
    {
        var answer = await LogInFrom(Device, m_name);
        return answer.Data?.ToObject<LoginAnswer>()?.ScriptData ?? throw Failure($"No login: {answer.Errors}");
    }

    public async Task<long> Balance(CurrencyCode code) => (long)(await State())["Currencies"]![$"{code}"]!;

    /// <summary>By how much the latest answer that succeeded changed a currency.</summary>
    public long Changed(CurrencyCode code) =>
        (Last["Currencies"] as JArray ?? [])
            .Where(entry => (string?)entry["CurrencyCode"] == $"{code}")
            .Sum(entry => (long)entry["BalanceChanged"]!);

    /// <summary>The bodies of the messages of one id that came with the latest answer that succeeded.</summary>
    public JToken[] Pushed(string messageId) =>
        [
            .. m_last
                .Pushes.Where(push => (string?)push.Data["MessageId"] == messageId)
                .Select(push => push.Data["Body"]!),
        ];

    public Task<Push> NextUnaskedPush() => m_unasked.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

    /// <summary>Posts a file with this session, as the game's uploads do.</summary>
    /// <returns>The answer's JSON.</returns>
    public Task<JObject> Post(string url, string field, byte[] file, params (string Name, string Value)[] texts) =>
        PostFile(url, Token, field, file, texts);

    /// <summary>Posts a file as the game's uploads do, with any session or none.</summary>
    /// <returns>The answer's JSON.</returns>
    public static async Task<JObject> PostFile(
        string url,
        string? token,
        string field,
        byte[] file,
        params (string Name, string Value)[] texts
    )
    {
        using var form = new MultipartFormDataContent();
        var content = new ByteArrayContent(file);
        content.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        form.Add(content, field, "image.png");
        foreach (var (name, value) in texts)
            form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        request.Headers.Add(Wire.kTokenHeader, token);
        using var response = await kHttp.SendAsync(request);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    /// <returns>The code of the server's answer: whether it keeps the portrait.</returns>
    public async Task<int> PostPortrait(string displayId, byte[] png) =>
        (int)
            (
                await Post(
                    new Uri(m_server, Wire.kPortraitPath).AbsoluteUri,
                    "File",
                    png,
                    ("AppDomain", "com.velquin"),
                    ("DisplayId", displayId),
                    ("PlayerId", Id),
                    ("Hash", Convert.ToHexStringLower(MD5.HashData(png)))
                )
            )["Code"]!;

    public ValueTask DisposeAsync()
    {
        m_isDisposing = true;
        return m_hub.DisposeAsync();
    }

    /// <summary>What a request that had to succeed throws when it was refused.</summary>
    protected virtual Exception Failure(string message) => new InvalidOperationException(message);
}
