namespace Vantor;

/// <summary>The platform's source of adverts.</summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    /// <param name="report">Called on any thread, with the failure's message or the reward's amount and type.</param>
    IAd CreateAd(AdType type, string unitId, Action<AdEvent, string> report);
}

/// <summary>One place for an advert, loaded anew after each showing.</summary>
public interface IAd : IDisposable
{
    bool IsLoaded { get; }
    void Load(string testDeviceId);
    void Show();
}

public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
}
