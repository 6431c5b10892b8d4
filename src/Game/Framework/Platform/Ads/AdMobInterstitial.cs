namespace Vantor;

/// <summary>A full-screen advert that counts as watched once it closes.</summary>
public sealed class AdMobInterstitial() : AdMobUnit(AdType.Interstitial, GameSettings.Current.AdInterstitialUnitId)
{
    protected override void OnLoadFailed(string message) => Lw.Warning("Load Failed, " + message);

    protected override void OnClosed()
    {
        Lw.Info("Closed");
        LoadIn(0);
        Finish(watched: true);
    }
}
