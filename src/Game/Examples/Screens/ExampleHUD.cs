/*
 * Plays one of three effects at a fixed offset from this scene, and opens the game menu by way of
 * an event.
 */
namespace Velquin.Game;

/// <summary>Plays the black hole's effects, and opens the menu as the HUD does.</summary>
public sealed class ExampleHUD : VScene
{
    public GameMenuController gameMenu = null!;
    public Vector2 spineLocalePos = new(-172, 110);

    public void BlackholeFx1() => Play("fx_blackhole_eff_success");

    public void BlackholeFx2() => Play("fx_blackhole_eff_fail");

    public void BlackholeFx3() => Play("fx_blackhole_eff_sell");

    /// <summary>
    /// The menu button only sends the event, and this listener does the opening. The lambda reads
    /// gameMenu when the event arrives, so it need not be bound yet when the listener is
    /// registered.
    /// </summary>
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, () => gameMenu.Open());

    void Play(string effectName)
    {
        // An effect that cannot be created is passed over without a word.
        if (FxManager.Instance.CreateFx(effectName) is not { } effect)
            return;
        // The target kind is set before AttachTo, so that it is already in force when the effect
        // is attached.
        effect.attachTarget = FxGroup.AttachTarget.Custom;
        effect.AttachTo(this, spineLocalePos);
        (effect.CustomSortingLayerName, effect.RelativeSortOrder) = (SortingLayers.kTop, 5);
    }

    [Template(nameof(ExampleHUD))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleHUD>(
            (example, bench) =>
                bench
                    .Show(new Piece(GameMenuTemplate.Build()).BindPart(out example.gameMenu))
                    .Button("Success effect", example.BlackholeFx1)
                    .Button("Failure effect", example.BlackholeFx2)
                    .Button("Sale effect", example.BlackholeFx3)
                    .Button("Click the menu", () => example.SendEvent(EventID.UI_HUD_MENU_CLICK))
        );
}
