namespace Vantor;

/// <summary>Serves a short card in place of every advert. There is nothing to fetch, so one is always loaded.</summary>
sealed class DesktopAdNetwork : IAdNetwork
{
    const float kCardSeconds = 5;

    public void Initialize(string appId) { }

    public IAd CreateAd(AdType type, string unitId, Action<AdEvent, string> report) =>
        new Card(type == AdType.RewardVideo, report);

    sealed class Card(bool rewarded, Action<AdEvent, string> report) : IAd
    {
        public bool IsLoaded => PlatformServices.AdPresenter != null;

        public void Load(string testDeviceId) => report(AdEvent.Loaded, "");

        public void Show()
        {
            report(AdEvent.Opening, "");
            // An interstitial counts as watched however it closes, so only the video can be skipped.
            PlatformServices.AdPresenter!.Present(kCardSeconds, skippable: rewarded, OnClosed);
        }

        public void Dispose() { }

        void OnClosed(bool watched)
        {
            if (watched && rewarded)
                report(AdEvent.Rewarded, "1 view");
            report(AdEvent.Closed, "");
        }
    }
}
