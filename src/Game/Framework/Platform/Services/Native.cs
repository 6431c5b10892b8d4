namespace Vantor;

/// <summary>Holds the platform's services for the life of the game. The first use makes them all.</summary>
public sealed class Native : VSingletonBehaviour<Native>
{
    public const string kTag = "Native";

    public AdMobService AdMob { get; private set; } = null!;
    public OneSignalService Push { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
            return;
        Owner.Tag = kTag;
        Owner.With(new AdMobVideo(), new AdMobInterstitial());
        AdMob = Owner.AddComponent<AdMobService>();
        Push = Owner.AddComponent<OneSignalService>();
    }

    protected override void OnStart() =>
        PlatformServices.Attribution.Start(
            GameSettings.Current.AttributionDeveloperKey,
            GameSettings.Current.PackageName
        );
}
