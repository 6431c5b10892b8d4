namespace Vantor;

/// <summary>Shows adverts from the units on its object and below. The screen that asks decides the reward.</summary>
public sealed class AdMobService : VBehaviour
{
    public const int kMaxRewardPerDay = 20;
    const string kRewardCountKey = "Ad.TodayRewardCount";

    IAdMobUnit[] adUnits = [];

    /// <summary>Adverts watched to their end today.</summary>
    public int TodayRewardCount
    {
        get => DailyResetData.GetValue(kRewardCountKey);
        set => DailyResetData.SetValue(kRewardCountKey, value);
    }

    public bool CanShow() => TodayRewardCount < kMaxRewardPerDay && FindLoaded(AdType.Anyone) != null;

    /// <summary>Resolves with whether an advert was watched; false at once when none is loaded.</summary>
    public IPromise<bool> Show() =>
        FindLoaded(AdType.Anyone) == null ? Promise<bool>.Resolved(false) : Show(AdType.Anyone);

    /// <summary>Resolves with whether the advert was watched; rejects when none of the kind can be opened.</summary>
    public IPromise<bool> Show(AdType type)
    {
        var promise = new Promise<bool>();
        if (FindLoaded(type) is not { } unit)
            promise.Reject(new InvalidOperationException("Loaded Ad Not Found."));
        else if (!unit.Show(OnClosed))
            promise.Reject(new InvalidOperationException("Can't open Ad."));
        return promise;

        void OnClosed(bool watched)
        {
            Log.Info("Advert shown. Watched: " + watched);
            if (watched)
                TodayRewardCount++;
            promise.Resolve(watched);
        }
    }

    public IAdMobUnit? FindLoadedRewardAd() => adUnits.FirstOrDefault(unit => unit.IsVideoReward && unit.IsLoaded());

    public IAdMobUnit? FindLoadedInterstitialAd() =>
        adUnits.FirstOrDefault(unit => unit.IsInterstitial && unit.IsLoaded());

    protected override void OnStart()
    {
        PlatformServices.Ads.Initialize(GameSettings.Current.AdAppId);
        adUnits = Owner.GetComponentsInChildren<IAdMobUnit>();
        foreach (var unit in adUnits)
        {
            unit.Initialize();
            Log.Info("AdUnit Initialized, {0}", unit.GetType().Name);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var unit in adUnits)
        {
            unit.Release();
            Log.Info("AdUnit Released, {0}", unit.GetType().Name);
        }
    }

    IAdMobUnit? FindLoaded(AdType type) =>
        type switch
        {
            AdType.RewardVideo => FindLoadedRewardAd(),
            AdType.Interstitial => FindLoadedInterstitialAd(),
            _ => FindLoadedRewardAd() ?? FindLoadedInterstitialAd(),
        };
}
