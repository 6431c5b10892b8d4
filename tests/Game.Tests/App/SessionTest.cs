using Velquin.Dev;

namespace Velquin.Game.Tests;

/// <summary>A game that starts at its splash.</summary>
public abstract class SessionTest(DriverOptions? options = null) : IDisposable
{
    protected Driver Game { get; } = new(options);

    protected static string SceneNow => Stage.ActiveScene.Name;
    protected static string? Music => AudioManager.Instance.GetComponent<AudioSource>()!.Clip?.Name;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool Reads(string words) => Sight.Labels.Any(label => label.PlainText.Contains(words));

    /// <summary>The operations that the game sends from now on.</summary>
    protected static List<string?> RecordRequests()
    {
        var sent = new List<string?>();
        BackendClient.Interceptor = (request, send) =>
        {
            sent.Add(request.EventKey);
            return send();
        };
        return sent;
    }

    protected void Refuse(Func<Request, bool> which)
    {
        const string kReason = "out of order";
        Game.Log.Expect(kReason);
        BackendClient.Interceptor = (request, send) =>
            which(request) ? Promise<Answer>.Resolved(Answer.Failure(ErrorCode.NotFound, kReason)) : send();
    }

    protected void UntilText(string key) => Game.Until(Localization.Get(key));
}
