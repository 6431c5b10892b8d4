namespace Vantor;

public interface IAdMobUnit
{
    bool IsVideoReward { get; }
    bool IsInterstitial { get; }
    string AdUnitId { get; }
    void Initialize();
    void Release();
    bool IsLoaded();

    /// <param name="onClosed">Told whether the advert was watched.</param>
    /// <returns>False when none is loaded or the last one is still open.</returns>
    bool Show(Action<bool> onClosed);
}
