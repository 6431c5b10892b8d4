using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>
/// The game's side of the backend. Every request gets exactly one answer, on the main thread, in a later frame: the
/// server's, or a time-out. The messages that a request causes are delivered before its answer.
/// </summary>
public sealed class BackendClient : VSingletonBehaviour<BackendClient>
{
    public const int kDefaultTimeoutMillis = 30000;

    /// <summary>The auth token of the message that another device has logged in as this player.</summary>
    public const string kTakenOverToken = "0";

    const double kRetrySeconds = 2;

    /// <summary>An answer that took longer than this is logged, with how long the player waited for it.</summary>
    const double kSlowAnswerSeconds = 1;

    readonly List<Call> m_calls = [];

    /// <summary>Calls that the server answered as busy, and when to send them again.</summary>
    readonly List<(double Due, Action Send)> m_busy = [];
    readonly Dictionary<string, DurableQueue> m_reportsByPlayer = [];
    HubLink m_link = null!;
    Outbox m_outbox = null!;
    DurableQueue? m_reports;
    double m_nextRetry;

    static BackendClient() => Statics.OnReset(() => Interceptor = null);

    public static RequestInterceptor? Interceptor { get; set; }

    public static bool IsAuthenticated => IsInstantiated && Instance.AuthToken != null;

    /// <summary>Whether a request with a time-out is still waiting for its answer.</summary>
    public static bool HasUnansweredRequest => IsInstantiated && Instance.m_calls.Exists(call => !call.IsReport);

    /// <summary>Whether a request waits because the server said that it is busy, and will be sent again.</summary>
    public static bool IsServerBusy => IsInstantiated && Instance.m_calls.Exists(call => call.WasBusy);

    /// <summary>Null without a session. A secret: never log it.</summary>
    public string? AuthToken { get; private set; }

    public Action<JObject>? ScriptMessageListener { get; set; }
    public Action<JObject>? SessionTerminatedListener { get; set; }

    /// <summary>Resolves with the answer's data, or rejects with a <see cref="GameSparkException"/>.</summary>
    /// <param name="timeoutMillis">Counted in frames played, whatever the time scale.</param>
    public IPromise<JObject> Send(Request request, int timeoutMillis = kDefaultTimeoutMillis)
    {
        var promise = new Promise<JObject>();
        Begin(request, new Call(timeoutMillis, answer => Settle(promise, answer)));
        return promise;
    }

    /// <summary>Has no time-out: the report waits on disk, across runs, until this player can deliver it.</summary>
    public IPromise<JObject> SendDurable(Request request)
    {
        // Before any login there is no player to keep it for.
        if (m_reports == null)
            return Send(request);
        var promise = new Promise<JObject>();
        m_reports.Add(request, answer => Settle(promise, answer));
        FlushReports();
        return promise;
    }

    /// <summary>Stands in for the server's own message when a refusal is the first sign that the session has ended.</summary>
    internal static Push TakenOver() =>
        new(PushKind.SessionTerminated, new JObject { ["AuthToken"] = kTakenOverToken });

    protected override void OnCreate()
    {
        base.OnCreate();
        m_link = new HubLink(Application.ServerAddress, Deliver);
        m_outbox = new Outbox(m_link);
    }

    protected override void OnUpdate()
    {
        while (m_calls.Find(call => Time.UnscaledNow >= call.Deadline) is { } overdue)
        {
            EngineLog.Info($"A request had no answer within {overdue.Deadline - overdue.Began:0} s");
            End(
                overdue,
                overdue.WasBusy ? Answer.Failure(ErrorCode.ServerBusy) : Answer.Failure(ErrorCode.Timeout, "timeout")
            );
        }
        while (m_busy.FindIndex(retry => Time.UnscaledNow >= retry.Due) is >= 0 and var due)
        {
            var send = m_busy[due].Send;
            m_busy.RemoveAt(due);
            send();
        }

        if (Time.UnscaledNow < m_nextRetry)
            return;
        m_nextRetry = Time.UnscaledNow + kRetrySeconds;
        m_outbox.Flush();
        FlushReports();
        if (AuthToken != null && m_link.IsDown)
            m_link.Reconnect();
    }

    protected override void OnDestroy()
    {
        m_link.Dispose();
        base.OnDestroy();
    }

    static void Settle(Promise<JObject> promise, Answer answer)
    {
        if (answer.Errors != null)
            promise.Reject(new GameSparkException(answer.Errors));
        else
            promise.Resolve(answer.Data ?? []);
    }

    void Begin(Request request, Call call)
    {
        m_calls.Add(call);
        Send();

        void Send()
        {
            if (Interceptor == null)
                Transmit().Done(Receive);
            else
                Interceptor(request, Transmit).Done(answer => BackgroundWork.Post(() => Receive(answer)));
        }

        IPromise<Answer> Transmit() => m_outbox.Send(request, call.Ended.Token, call.GivesUpAt());

        void Receive(Answer answer)
        {
            if (!this.IsAlive())
                return;
            // It did nothing, and goes again under the same id until its time is up.
            if (answer.Code() == ErrorCode.ServerBusy && m_calls.Contains(call))
            {
                call.WasBusy = true;
                m_busy.Add((Time.UnscaledNow + kRetrySeconds, Send));
                return;
            }
            // Even after the time-out: what the server did has been done.
            if (request.IsLogin() && answer is { Errors: null, Data: { } login })
                EngineLog.Guard(() => OpenSession(login));
            answer.Pushes.Each(Deliver);
            if (answer.Code() == ErrorCode.SessionEnded)
                Deliver(TakenOver());
            if (Time.UnscaledNow - call.Began > kSlowAnswerSeconds && m_calls.Contains(call))
                EngineLog.Info(
                    $"{request.EventKey ?? request.Kind.ToString()} was answered after {Time.UnscaledNow - call.Began:0.0} s{(answer.Errors == null ? "" : $", with the error {answer.Code()}")}"
                );
            End(call, answer);
        }
    }

    void End(Call call, Answer answer)
    {
        if (!m_calls.Remove(call))
            return;
        call.Ended.Cancel();
        EngineLog.Guard(() => call.Respond(answer));
    }

    void OpenSession(JObject login)
    {
        var playerId = (string)login[nameof(LoginAnswer.UserId)]!;
        AuthToken = (string?)login[nameof(LoginAnswer.AuthToken)];
        RendershotUploader.Instance.AuthToken = () => AuthToken;
        if (!m_reportsByPlayer.TryGetValue(playerId, out m_reports))
            m_reportsByPlayer[playerId] = m_reports = new DurableQueue(playerId, SendReport);
    }

    void FlushReports()
    {
        if (AuthToken != null)
            m_reports?.Flush();
    }

    void SendReport(Request request, Action<Answer> respond) =>
        Begin(request, new Call(kDefaultTimeoutMillis, respond) { IsReport = true });

    void Deliver(Push push)
    {
        if (!this.IsAlive())
            return;
        if (push.Kind == PushKind.Script)
            EngineLog.Guard(() => ScriptMessageListener?.Invoke(push.Data));
        else if (push.Kind == PushKind.SessionTerminated && AuthToken != null)
        {
            if ((string?)push.Data["AuthToken"] == kTakenOverToken)
                AuthToken = null;
            EngineLog.Guard(() => SessionTerminatedListener?.Invoke(push.Data));
        }
    }

    sealed class Call(int timeoutMillis, Action<Answer> respond)
    {
        public double Began { get; } = Time.UnscaledNow;
        public double Deadline { get; } = Time.UnscaledNow + timeoutMillis / 1000.0;

        /// <summary>The deadline on the steady clock that the server is told of, as <see cref="Environment.TickCount64"/>.</summary>
        public long GivesUpAt() => Environment.TickCount64 + (long)((Deadline - Time.UnscaledNow) * 1000);

        public Action<Answer> Respond => respond;
        public CancellationTokenSource Ended { get; } = new();
        public bool IsReport { get; init; }

        /// <summary>The server's last answer was that it is busy.</summary>
        public bool WasBusy { get; set; }
    }
}
