using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>
/// The connection to the server's hub. It sends one request at a time, in order, connecting and resuming the session
/// as needed. Call it on the main thread; every callback comes there too, at the start of a later frame.
/// </summary>
sealed class HubLink(Task<Uri> serverAddress, Action<Push> onPush) : IDisposable
{
    static readonly TimeSpan kConnectTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A connection that hears nothing for this long is given up, and the next goes through the proxy to a process
    /// that answers. Twice the longest that a server, of this version or an older one, keeps quiet.
    /// </summary>
    static readonly TimeSpan kServerTimeout = TimeSpan.FromSeconds(10);

    Task m_lastJob = Task.CompletedTask;

    // Only jobs change these, and no two jobs run at once.
    HubConnection? m_hub;
    string? m_authToken;
    bool m_hasSession;

    /// <summary>When <see cref="m_hub"/> was connected, as <see cref="Environment.TickCount64"/>.</summary>
    long m_connectedAt;

    /// <summary>Nothing is being sent, and nothing that the server pushes would arrive.</summary>
    public bool IsDown => m_lastJob.IsCompleted && !(m_hasSession && m_hub?.State == HubConnectionState.Connected);

    /// <param name="abandoned">Keeps a request that is still waiting for its turn from being sent.</param>
    /// <param name="givesUpAt">
    /// When the game stops waiting for the answer, as <see cref="Environment.TickCount64"/>: the server is told, so that
    /// it does not act on a request that the player was told had failed.
    /// </param>
    /// <param name="done">
    /// Given null when sending the request again is safe: when it never left, or when it carries an id and its answer was
    /// lost, since the server answers a repeat of an id as it did the first time.
    /// </param>
    public void Send(Request request, CancellationToken abandoned, long? givesUpAt, Action<Answer?> done) =>
        Enqueue(async () =>
        {
            var answer = await Exchange(request, abandoned, givesUpAt);
            BackgroundWork.Post(() => done(answer));
        });

    public void Reconnect() =>
        Enqueue(async () =>
        {
            if (await Connect())
                await Resume();
        });

    /// <summary>Closes the connection after what has been queued.</summary>
    public void Dispose() => Enqueue(Disconnect);

    void Enqueue(Func<Task> job)
    {
        m_lastJob = m_lastJob.ContinueWith(_ => job(), TaskScheduler.Default).Unwrap();
        BackgroundWork.Track(m_lastJob);
    }

    async Task<Answer?> Exchange(Request request, CancellationToken abandoned, long? givesUpAt)
    {
        if (abandoned.IsCancellationRequested || !await Connect())
            return null;
        if (!request.IsLogin() && await Resume() is { Errors: not null } refusal)
            // A busy server did nothing: the request goes once the session is taken up again.
            return refusal.Code() == ErrorCode.ServerBusy ? null : refusal;
        if (abandoned.IsCancellationRequested)
            return null;

        var answer = await Call(request, givesUpAt);
        // The connection broke under it, as when a proxy gives up on a process that hangs: at once through a new one,
        // which the proxy gives to a process that answers, rather than at the next retry. The old one is dropped whatever its state says,
        // so that the request cannot go again through the connection that lost it.
        if (
            answer == null
            && !request.IsLogin()
            && !abandoned.IsCancellationRequested
            && await Reconnected()
            && await Resume() is not { Errors: not null }
        )
            answer = await Call(request, givesUpAt);
        if (answer == null)
            return null;
        if (request.IsLogin() && answer is { Errors: null, Data: { } login })
            (m_authToken, m_hasSession) = ((string?)login[nameof(LoginAnswer.AuthToken)], true);
        return answer;
    }

    /// <summary>Connects anew, whatever the state of the connection that was.</summary>
    async Task<bool> Reconnected()
    {
        await Disconnect();
        return await Connect();
    }

    async Task<bool> Connect()
    {
        if (m_hub?.State == HubConnectionState.Connected)
            return true;
        await Disconnect();
        try
        {
            m_hub = Build(new Uri(await serverAddress, Wire.kHubPath));
            using var timeout = new CancellationTokenSource(kConnectTimeout);
            await m_hub.StartAsync(timeout.Token);
            m_connectedAt = Environment.TickCount64;
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Info($"The server cannot be reached: {error.Message}");
            return false;
        }
    }

    HubConnection Build(Uri address)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(address, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
            .Build();
        hub.ServerTimeout = kServerTimeout;
        hub.On<string>(Wire.kPushMethod, text => PostPush(Wire.Read<Push>(text)));
        return hub;
    }

    async Task Disconnect()
    {
        if (m_hub != null)
            await m_hub.DisposeAsync();
        (m_hub, m_hasSession) = (null, false);
    }

    /// <returns>Null when there was nothing to resume.</returns>
    async Task<Answer?> Resume()
    {
        if (m_hasSession || m_authToken == null)
            return null;
        // It has no id, so it always has an answer.
        var answer = (await Call(new Request(RequestKind.Resume, new JObject { ["AuthToken"] = m_authToken })))!;
        m_hasSession = answer.Errors == null;
        if (answer.Code() is ErrorCode.SessionEnded or ErrorCode.NotLoggedIn)
        {
            // Another device took over while this one was away, so the message that says so was missed.
            m_authToken = null;
            PostPush(BackendClient.TakenOver());
        }
        foreach (var push in answer.Pushes)
            PostPush(push);
        return answer with { Pushes = [] };
    }

    /// <returns>Null when the answer was lost but the request may go again.</returns>
    async Task<Answer?> Call(Request request, long? givesUpAt = null)
    {
        if (givesUpAt is { } moment)
        {
            var now = Environment.TickCount64;
            request = request with
            {
                SentAt = now - m_connectedAt,
                Patience = (int)Math.Clamp(moment - now, 0, int.MaxValue),
            };
        }
        try
        {
            return Wire.Read<Answer>(await m_hub!.InvokeAsync<string>(Wire.kSendMethod, Wire.Write(request)));
        }
        catch (Exception error)
        {
            EngineLog.Info($"An answer was lost: {error.Message}");
            // Without an id the server may have acted on it already, so it fails rather than being sent again.
            return request.RequestId != null ? null : Answer.Failure(ErrorCode.Timeout, error.Message);
        }
    }

    void PostPush(Push push) => BackgroundWork.Post(() => onPush(push));
}
