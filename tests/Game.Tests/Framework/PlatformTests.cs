namespace Velquin.Game.Tests;

public sealed class PlatformTests : OfflineTest
{
    readonly Card m_card = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyACardWatchedToItsEndIsRewardedAndCounted(bool watched)
    {
        var ads = StartAds();

        // The promise stays open until the card is closed, and a second Show meanwhile fails with
        // an error instead of queueing.
        var shown = ads.Show();
        Assert.Equal("Can't open Ad.", ads.Show().Error?.Message);
        m_card.Close!(watched);

        Assert.Equal(watched, Game.Await(shown));
        Assert.Equal(watched ? 1 : 0, ads.TodayRewardCount);
        Assert.True(ads.CanShow());
    }

    [Fact]
    public void TheDailyCapStopsAdvertsUntilTomorrow()
    {
        var ads = StartAds();
        // Sets the count straight to the cap. The test never lowers it again, so the new day alone
        // must lift the block.
        ads.TodayRewardCount = AdMobService.kMaxRewardPerDay;

        Assert.False(ads.CanShow());
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(ads.CanShow());
    }

    [Fact]
    public void AFailedLoadIsTriedAgainOnceAMinute()
    {
        var network = new EmptyNetwork();
        // Has to be in place before StartAds, so that the service meets this network from its
        // first load.
        PlatformServices.Ads = network;
        var ads = StartAds();

        Assert.False(ads.Show().Value);
        Assert.Equal("Loaded Ad Not Found.", ads.Show(AdType.RewardVideo).Error?.Message);
        Game.Wait(59);
        // Two loads up to second 59 and four by second 61: one more round of two falls in between.
        Assert.Equal(2, network.Loads);
        Game.Wait(2);
        Assert.Equal(4, network.Loads);
    }

    [Fact]
    public void SocialLoginsFailOnTheDesktopWithoutRejecting()
    {
        Game.Log.Expect("FB error");
        FacebookPlatform.Instance.Initialize();
        TwitterPlatform.Instance.Initialize();

        // Await returns false here; a rejected promise would not have given a value to check.
        Assert.False(Game.Await(FacebookPlatform.Instance.ReqLogin()));
        Assert.False(Game.Await(TwitterPlatform.Instance.ReqLogin()));
    }

    AdMobService StartAds()
    {
        PlatformServices.AdPresenter = m_card;
        var ads = Native.Instance.AdMob;
        Game.Frame();
        return ads;
    }

    sealed class Card : IAdPresenter
    {
        /// <summary>
        /// Null until an advert is presented, so a test must call Show before it calls this.
        /// </summary>
        public Action<bool>? Close { get; private set; }

        public void Present(float seconds, bool skippable, Action<bool> closed) => Close = closed;
    }

    sealed class EmptyNetwork : IAdNetwork
    {
        public int Loads { get; private set; }

        public void Initialize(string appId) { }

        /// <summary>
        /// The failure is reported from inside Load, before that call returns, so the service must
        /// cope with an answer that comes at once.
        /// </summary>
        public IAd CreateAd(AdType type, string unitId, Action<AdEvent, string> report) =>
            new NoFill(() =>
            {
                Loads++;
                report(AdEvent.FailedToLoad, "no fill");
            });
    }

    sealed class NoFill(Action load) : IAd
    {
        public bool IsLoaded => false;

        public void Load(string testDeviceId) => load();

        /// <summary>
        /// IsLoaded stays false, so a call to this means that the service tried to show an advert
        /// it does not have.
        /// </summary>
        public void Show() => throw new InvalidOperationException();

        public void Dispose() { }
    }
}
