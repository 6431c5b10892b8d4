using System.Net.Http.Headers;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>A player who speaks the bare protocol, and sends what the game never would.</summary>
sealed class Hostile : IAsyncDisposable
{
    static readonly HttpClient kHttp = new(new HttpClientHandler { UseProxy = false });

    readonly HubConnection m_hub;
    readonly Uri m_server;

    Hostile(Uri server, string? forwardedFor, string? host)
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
            })
            .Build();
    }

    public string Id { get; private set; } = "";
    public string Token { get; private set; } = "";
    public string Device { get; private set; } = "";

    /// <summary>The data of the latest answer that succeeded.</summary>
    public JObject Last { get; private set; } = [];

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    public static async Task<Hostile> ConnectAsync(Uri server, string? forwardedFor = null, string? host = null)
    {
        var hostile = new Hostile(server, forwardedFor, host);
        await hostile.m_hub.StartAsync();
        return hostile;
    }

    /// <summary>Logs in as a new guest, or as the one of this device.</summary>
    /// <returns>The refusal, or null.</returns>
    public async Task<ErrorCode?> LogIn(string? device = null)
    {
        Device = device ?? RandomNumberGenerator.GetHexString(40);
        var answer = await Send(RequestKind.DeviceLogin, new { DeviceSecret = Device, DisplayName = "G1" });
        if (answer.Data?.ToObject<LoginAnswer>() is { } login)
            (Id, Token) = (login.UserId, login.AuthToken);
        return answer.Code();
    }

    /// <summary>Carries another connection's session over to this one.</summary>
    public Task<Answer> Resume(string token) => Send(RequestKind.Resume, new { AuthToken = token });

    public async Task<Answer> Send(RequestKind kind, object? data, string? key = null, string? requestId = null)
    {
        var request = new Request(kind, JObject.FromObject(data ?? new { }, Wire.Serializer), key, requestId);
        var answer = Wire.Read<Answer>(await m_hub.InvokeAsync<string>(Wire.kSendMethod, Wire.Write(request)));
        if (answer.Data != null)
            Last = answer.Data;
        return answer;
    }

    public Task<Answer> Send(string key, object? data = null, string? requestId = null) =>
        Send(RequestKind.LogEvent, data, key, requestId);

    /// <summary>Sends an operation that has to succeed for the attack to go on.</summary>
    /// <returns>Its "Result", or all of its data.</returns>
    public async Task<JToken> Do(string key, object? data = null)
    {
        var answer = await Send(key, data);
        if (answer.Errors != null)
            throw new DriverFault($"{key} was refused, so the attack cannot go on: {answer.Errors}");
        return answer.Data!["Result"] ?? answer.Data!;
    }

    /// <summary>The whole state, as a login shows it.</summary>
    public async Task<JObject> State()
    {
        var answer = await Send(RequestKind.DeviceLogin, new { DeviceSecret = Device, DisplayName = "G1" });
        var login = answer.Data?.ToObject<LoginAnswer>() ?? throw new DriverFault($"No login: {answer.Errors}");
        Token = login.AuthToken;
        return login.ScriptData;
    }

    public async Task<long> Balance(CurrencyCode code) => (long)(await State())["Currencies"]![$"{code}"]!;

    /// <summary>By how much the latest answer that succeeded changed a currency.</summary>
    public long Changed(CurrencyCode code) =>
        (Last["Currencies"] as JArray ?? [])
            .Where(entry => (string?)entry["CurrencyCode"] == $"{code}")
            .Sum(entry => (long)entry["BalanceChanged"]!);

    /// <summary>Posts a file as the game's uploads do.</summary>
    /// <returns>The answer's JSON.</returns>
    public async Task<JObject> Post(string url, string field, byte[] file, params (string Name, string Value)[] texts)
    {
        using var form = new MultipartFormDataContent();
        var content = new ByteArrayContent(file);
        content.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        form.Add(content, field, "image.png");
        foreach (var (name, value) in texts)
            form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        request.Headers.Add(Wire.kTokenHeader, Token);
        using var response = await kHttp.SendAsync(request);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    /// <returns>Whether the server says that it keeps the portrait.</returns>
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
                    ("Hash", Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(png)))
                )
            )["Code"]!;

    public ValueTask DisposeAsync() => m_hub.DisposeAsync();
}
