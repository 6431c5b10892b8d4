namespace Velquin.Game.Tests;

/// <summary>A driven game for the length of one test, and ways to watch it and to come between it and its server.</summary>
public abstract class GameTest(DriverOptions? options = null) : IDisposable
{
    protected Driver Game { get; } = new(options);

    protected static PlayerData Player => App.Player;
    protected static int Cookies => (int)Player.Cash;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name).SetParent(null).AddComponent(component);

    protected static bool Reads(string words) => Sight.Labels.Any(label => label.PlainText.Contains(words));

    protected static void Raise(string eventID) => EventService.SendEvent(null, eventID);

    /// <summary>The operations that the game sends from now on.</summary>
    protected static List<string?> RecordRequests()
    {
        List<string?> sent = [];
        Watch(request => sent.Add(request.EventKey));
        return sent;
    }

    /// <summary>The requests for one operation from now on.</summary>
    protected static List<Request> RecordRequests(string eventKey)
    {
        List<Request> sent = [];
        Watch(request =>
        {
            if (request.EventKey == eventKey)
                sent.Add(request);
        });
        return sent;
    }

    /// <summary>Keeps the answers to an operation back until the promise is resolved.</summary>
    protected static Promise Delay(string eventKey)
    {
        var gate = new Promise();
        BackendClient.Interceptor = (request, send) => request.EventKey == eventKey ? gate.Then(send) : send();
        return gate;
    }

    /// <summary>From now on such requests are refused without reaching the server.</summary>
    protected void Refuse(Func<Request, bool> which, ErrorCode code = ErrorCode.NotFound)
    {
        const string kReason = "out of order";
        Game.Log.Expect(kReason);
        BackendClient.Interceptor = (request, send) =>
            which(request) ? Promise<Answer>.Resolved(Answer.Failure(code, kReason)) : send();
    }

    protected void Refuse(string eventKey) => Refuse(request => request.EventKey == eventKey);

    /// <summary>Collects the events of these names from now on.</summary>
    protected List<(string Name, EventArg Args)> Hear(params string[] names)
    {
        List<(string, EventArg)> heard = [];
        foreach (var name in names)
            EventService.AddListener(this, name, (_, args) => heard.Add((name, args)));
        return heard;
    }

    protected int Logged(string text) => Game.Log.Lines.Count(line => line.Contains(text));

    static void Watch(Action<Request> see) =>
        BackendClient.Interceptor = (request, send) =>
        {
            see(request);
            return send();
        };
}
