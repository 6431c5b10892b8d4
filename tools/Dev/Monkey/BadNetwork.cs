using Newtonsoft.Json.Linq;
using Protocol;

namespace Velquin.Dev;

/// <summary>Delays, refuses and cuts off some of the game's requests.</summary>
sealed class BadNetwork(Random random, HangWatch hangs, Coverage coverage, Action<string> note)
{
    /// <summary>One time-out blocks input for 30 s by design. Two in a row would be the network's hang, not the game's.</summary>
    const double kCalmAfterCutSeconds = 45;
    const double kLongestBlockBeforeTrouble = 3;

    static readonly ErrorCode[] kRefusals = [ErrorCode.ServerFault, ErrorCode.TooFast, ErrorCode.NotAllowed];

    readonly List<(double Due, Action Run)> m_delayed = [];
    double m_now;
    double m_calmUntil;
    int m_inFlight;

    /// <summary>The server has done something that the game, until its next login, cannot know of.</summary>
    public bool HasLostAnswer { get; private set; }

    public bool IsSettled =>
        BackendClient.IsAuthenticated && m_inFlight == 0 && !HasLostAnswer && !BackendClient.HasUnansweredRequest;

    /// <summary>Call it after every launch of the game.</summary>
    public void Attach()
    {
        m_delayed.Clear();
        (m_inFlight, HasLostAnswer) = (0, false);
        BackendClient.Interceptor = Intercept;
    }

    public void OnFrame()
    {
        m_now += Time.kFixedStep;
        while (m_delayed.Count > 0 && m_delayed[0].Due <= m_now)
        {
            var run = m_delayed[0].Run;
            m_delayed.RemoveAt(0);
            run();
        }
    }

    /// <summary>The player's state as a login gives it. The game keeps its own, and carries on in the new session.</summary>
    public JObject LogInAfresh(Driver game)
    {
        BackendClient.Interceptor = null;
        var login = GameSparksAPI.ReqDeviceAuthentication();
        game.Frame();
        BackendClient.Interceptor = Intercept;
        return game.Await(login).ScriptData;
    }

    IPromise<Answer> Intercept(Request request, Func<IPromise<Answer>> send)
    {
        var name = request.EventKey ?? $"{request.Kind}";
        if (request.Kind == RequestKind.DeviceLogin)
            HasLostAnswer = false;
        var trouble = m_now < m_calmUntil || hangs.BlockedSeconds > kLongestBlockBeforeTrouble ? 0 : 1;
        return random.Pick<Func<IPromise<Answer>>>([
            (80, () => Carry(name, send, delay: 0)),
            (trouble * 12, () => Carry(name, send, random.Pick([0.1, 0.3, 0.6, 1, 2, 4, 9]))),
            (trouble * 5, () => Refuse(name, random.Pick(kRefusals))),
            (trouble * 0.3, () => Refuse(name, ErrorCode.SessionEnded)),
            (trouble * 0.7, () => CutOff(name, send: null)),
            (trouble * 0.7, () => CutOff(name, send)),
        ])();
    }

    /// <summary>As over the one real connection, a slow request holds up those behind it.</summary>
    IPromise<Answer> Carry(string name, Func<IPromise<Answer>> send, double delay)
    {
        if (delay > 0)
            note($"  {name} is delayed by {delay} s");
        m_inFlight++;
        var answer = new Promise<Answer>();
        if (delay == 0 && m_delayed.Count == 0)
            Send();
        else
        {
            m_delayed.Add((m_now + delay, Send));
            m_calmUntil = Math.Max(m_calmUntil, m_now + delay);
        }
        return answer;

        void Send() =>
            send()
                .Done(received =>
                {
                    m_inFlight--;
                    var refusal = (ErrorCode?)(int?)received.Errors?["errorCode"];
                    note($"  {name}: {refusal?.ToString() ?? "answered"}");
                    coverage.Hear(name, HasLostAnswer ? null : refusal);
                    answer.Resolve(received);
                });
    }

    IPromise<Answer> Refuse(string name, ErrorCode reason)
    {
        note($"  {name} is refused: {reason}");
        return Promise<Answer>.Resolved(Answer.Failure(reason));
    }

    /// <param name="send">Null when the request does not even reach the server.</param>
    IPromise<Answer> CutOff(string name, Func<IPromise<Answer>>? send)
    {
        note($"  {name} is cut off {(send is null ? "before" : "after")} it arrives");
        m_calmUntil = m_now + kCalmAfterCutSeconds;
        HasLostAnswer |= send is not null;
        send?.Invoke();
        return new Promise<Answer>();
    }
}
