/*
 * Builds the send-off overlay: a glow, turning rays and rising motes behind an empty node for the
 * traveller, under a title. A tap anywhere the overlay takes it goes to OnClick.
 */
namespace Velquin.Game;

static class OverlayMissionStartFxTemplate
{
    /// <summary>
    /// Shared by the motes and the traveller, so that the motes rise from where the figure stands.
    /// </summary>
    const float kFloor = -130;

    [Template(nameof(OverlayMissionStartFx))]
    public static SceneObject Build() =>
        Kit.Overlay<OverlayMissionStartFx, OverlayMissionStartFxView>(
            (_, view) =>
                Layers(
                    Kit.Icon("bg_glow", 760).Tint(Theme.Lilac.WithAlpha(0.55f)).At(0, 0),
                    Kit.Icon("fx_rays", 620).Tint(Theme.Cyan.WithAlpha(0.3f)).Spinning(20).At(0, 0),
                    Node("Motes").With(Motes()).At(0, kFloor),
                    Node("Traveller").At(0, kFloor).Scaled(1.8f).Bind(out view.contentRoot),
                    Kit.Title("UI_QUEST_SEND_OFF").Width(Theme.kContentWidth).At(0, 320)
                ),
            onTap: overlay => overlay.OnClick
        );

    /// <summary>
    /// Speed times life bounds the climb: from 120 for the slowest, shortest-lived mote to 240 x
    /// 1.6 = 384.
    /// </summary>
    static ParticleEmitter Motes() =>
        new("fx_spark")
        {
            Rate = 14,
            Area = new(360, 40),
            Direction = (85, 95),
            Speed = (120, 240),
            Life = (1, 1.6f),
            Size = (16, 32),
            FadeIn = 0.2f,
            Palette = [Colour.White, Theme.Cyan, Theme.Lilac],
        };
}
