/*
 * Runs one advert through load, show and reload, while subclasses decide what counts as watched.
 * Initialize creates the advert and starts the first load; its reports are queued on the
 * dispatcher and reach Handle, which updates the loading flag and calls the hooks. A subclass
 * answers the callback given to Show through Finish, and asks for the next load through LoadIn.
 */
namespace Vantor;

/// <summary>The cycle that both kinds of advert share: load, show once, load again.</summary>
public abstract class AdMobUnit(AdType type, string androidUnitId) : VBehaviour, IAdMobUnit
{
    const float kRetrySeconds = 60;

    IAd? m_ad;
    bool m_loading;
    double m_loadStartTime;
    Action<bool>? m_onClosed;

    public bool IsVideoReward => type == AdType.RewardVideo;
    public bool IsInterstitial => type == AdType.Interstitial;
    public string AdUnitId => androidUnitId;

    protected bool IsShowing => m_onClosed != null;

    public void Initialize()
    {
        // Fetched here and not inside the callback, because the network may report from any
        // thread.
        var dispatcher = Dispatcher.Instance;
        m_ad = PlatformServices.Ads.CreateAd(type, androidUnitId, (what, detail) =>
            dispatcher.Enqueue(() => Handle(what, detail))
        );
        Load();
    }

    public void Release()
    {
        m_ad?.Dispose();
        m_ad = null;
    }

    public bool IsLoaded() => m_ad is { IsLoaded: true };

    public bool Show(Action<bool> onClosed)
    {
        if (IsShowing)
        {
            Log.Warning("The previous advert request has not finished.");
            return false;
        }
        if (!IsLoaded())
            return false;
        m_onClosed = onClosed;
        m_ad!.Show();
        return true;
    }

    protected abstract void OnLoadFailed(string message);

    protected abstract void OnClosed();

    protected virtual void OnRewarded(string reward) { }

    protected void LoadIn(float seconds) => Invoke(Load, seconds);

    /// <summary>Answers the pending show, if there is one.</summary>
    protected void Finish(bool watched)
    {
        // Cleared before the call, so the callback already sees the unit as free, and a second
        // Finish does nothing. A video's reward answers true, and the false from its later close
        // finds no callback.
        var onClosed = m_onClosed;
        m_onClosed = null;
        onClosed?.Invoke(watched);
    }

    void Load()
    {
        if (m_loading || IsLoaded())
        {
            Lw.Info("Now Loading or Loaded (Ignore Load)");
            return;
        }
        m_loading = true;
        m_loadStartTime = Time.Now;
        m_ad?.Load(GameSettings.Current.AdTestDeviceId);
        Lw.Info("Start Load");
    }

    void Handle(AdEvent what, string detail)
    {
        // A report queued before Release can still arrive after it, and is dropped here.
        if (m_ad == null)
            return;
        switch (what)
        {
            case AdEvent.Loaded:
                m_loading = false;
                Lw.Info("Loaded, ({0:0.0} Sec)", Time.Now - m_loadStartTime);
                break;
            case AdEvent.FailedToLoad:
                // Unless this is cleared, the retry in 60 seconds would be ignored by Load as
                // still loading.
                m_loading = false;
                LoadIn(kRetrySeconds);
                OnLoadFailed(detail);
                break;
            case AdEvent.Rewarded:
                OnRewarded(detail);
                break;
            case AdEvent.Closed:
                OnClosed();
                break;
            case AdEvent.Opening:
                Lw.Info("Opened");
                break;
            default:
                Lw.Info(what.ToString());
                break;
        }
    }
}
