namespace Vantor;

/// <summary>The platform's source of adverts.</summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    /// <param name="report">Called on any thread, with the failure's message or the reward's amount and type.</param>
    IAd CreateAd(AdType type, string unitId, Action<AdEvent, string> report);
}
