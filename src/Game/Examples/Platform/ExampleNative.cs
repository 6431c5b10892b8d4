/*
 * Asks the stage's advert service for an interstitial or a rewarded video and logs how it ended.
 */
namespace Velquin.Game;

/// <summary>Shows the two kinds of advert.</summary>
public sealed class ExampleNative : VScene
{
    public void ShowInterstitialAd() => Show(AdType.Interstitial);

    public void ShowVideoAd() => Show(AdType.RewardVideo);

    /// <summary>
    /// Without an AdMobService on the stage the whole chain is skipped, Done included, so a click
    /// then logs neither a result nor a warning.
    /// </summary>
    void Show(AdType type) =>
        Stage
            .Find<AdMobService>()
            ?.Show(type)
            .Done(watched => Lw.Info("Watched: {0}", watched), error => Lw.Warning("No advert. {0}", error.Message));

    [Template(nameof(ExampleNative))]
    static SceneObject Build() =>
        Bench.Offline<ExampleNative>(
            (example, bench) =>
                bench
                    .Show(Node("Native").With(new Native()))
                    .Button("Interstitial", example.ShowInterstitialAd)
                    .Button("Rewarded video", example.ShowVideoAd)
        );
}
