namespace Vantor;

/// <summary>A rewarded video. It counts as watched only when the reward comes before the close.</summary>
public sealed class AdMobVideo() : AdMobUnit(AdType.RewardVideo, GameSettings.Current.AdVideoUnitId)
{
    const float kReloadSeconds = 0.5f;

    string Callback => IsShowing ? "with callback" : "without callback";

    protected override void OnLoadFailed(string message) => Lw.Info("Load Failed, " + message);

    protected override void OnRewarded(string reward)
    {
        Lw.Info($"Rewarded {Callback} {reward}");
        Finish(watched: true);
    }

    protected override void OnClosed()
    {
        LoadIn(kReloadSeconds);
        Lw.Info($"Closed {Callback}");
        Finish(watched: false);
    }
}
