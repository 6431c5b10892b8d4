/*
 * Fades two glow sprites to the colours of the player's current galaxy, once on creation and again
 * whenever CURRENT_GALAXY_CHANGED arrives. Both paths go through FollowGalaxy, which looks the
 * galaxy up by its TID and leaves the colours as they are when no row is found. The particle
 * objects are hidden while fever mode lasts.
 */
namespace Velquin.Game;

/// <summary>The sky behind everything, lit in the colours of the current galaxy.</summary>
public sealed class Background : VObjectBehaviour
{
    const float kTintSeconds = 3;

    public Sprite baseLight = null!;
    public Sprite backLight = null!;
    public SceneObject[] particles = [];

    public void UpdateLightColor(GalaxyData galaxy)
    {
        Tint(baseLight, galaxy.BaseColor);
        Tint(backLight, galaxy.BackColor);
        Lw.Debug("baseLight: {0} (GalaxyTID:{1})", galaxy.BaseColor, galaxy.TID);
        Lw.Debug("backLight: {0} (GalaxyTID:{1})", galaxy.BackColor, galaxy.TID);
    }

    public void OnClick() => SendEvent(EventID.ALL_OFF_MINER_TOGGLE);

    protected override void OnCreate() => FollowGalaxy();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.CURRENT_GALAXY_CHANGED, FollowGalaxy);
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, () => particles.Each(item => item.SetActive(false)));
        registrar.AddEventListener(EventID.END_FEVER_MODE, () => particles.Each(item => item.SetActive(true)));
    }

    static void Tint(Sprite light, string hex)
    {
        // An earlier fade may still be running, and two tweens would then write the same sprite's
        // colour.
        Tween.KillAll(light);
        TweenEx.ColorTo(light, ColorEx.FromHexString(hex), kTintSeconds, Ease.OutQuad);
    }

    void FollowGalaxy()
    {
        if (DataService.Find<GalaxyData>(App.Player.CurrentGalaxyTID) is { } galaxy)
            UpdateLightColor(galaxy);
    }
}
