/*
 * Builds the fusion overlay and its two animation states. OverlayEnter whirls the parents together
 * while everything that would give away the result stays invisible, then hands over to Revealed,
 * which pops up the child, the title and the hint. Each state gets its progress t from 0 to 1 and
 * sets the pieces from it, so values that carry over must match where the states meet. The figures
 * themselves are created by OverlayCreatureFusion under the nodes bound here.
 */
namespace Velquin.Game;

static class OverlayCreatureFusionTemplate
{
    const float kFloor = -120;
    const float kParentDistance = 120;
    const float kParentScale = 1.7f;
    const float kChildScale = 2.5f;

    [Template(nameof(OverlayCreatureFusion))]
    public static SceneObject Build() =>
        Kit.Overlay<OverlayCreatureFusion, OverlayCreatureFusionView>(
            (_, view) =>
            {
                var light = Kit.Spotlight(Theme.Lilac, 860).At(0, 20);
                var core = Kit.Icon("fx_glow", 420).At(0, 20);
                var title = Kit.Headline("UI_FUSION_DONE").Width(Theme.kContentWidth).At(0, 340);
                var hint = Kit.Note("UI_FUSION_TAP")
                    .FontSize(Theme.kBodySize)
                    .Width(Theme.kContentWidth)
                    .At(0, -380)
                    .Pulsing(0.03f);

                // Hides the overlay until the first step of OverlayEnter takes over its alpha.
                view.Owner.Alpha = 0;
                view.animator.Add(new("OverlayEnter", 2.2f, t =>
                    {
                        // Fades in during the first 6% of 2.2 seconds, about 0.13 seconds.
                        view.Owner.Alpha = Ease.OutQuad.Between(0, 0.06f, t);
                        title.Root.Alpha = hint.Root.Alpha = 0;
                        view.centerPos.Scale = Vector2.Zero;
                        // Ends at 0.6, the scale from which Revealed goes on to 1.
                        light.Root.Scale = new Vector2(0.6f * t);
                        core.Root.Scale = new Vector2(Ease.InQuad.Between(0.3f, 1, t) * (1 + 0.1f * MathF.Sin(t * 60)));
                        Whirl(view.leftPos, -1, t);
                        Whirl(view.rightPos, 1, t);
                    }) { ReportsEnd = true, Next = "Revealed" });
                view.animator.Add(new("Revealed", 1, t =>
                    {
                        // OutBack overshoots, so the child grows a little past 2.5 before it
                        // settles at 45% of the state.
                        view.centerPos.Scale = new Vector2(kChildScale * Ease.OutBack.Between(0, 0.45f, t));
                        light.Root.Scale = new Vector2(0.6f + 0.4f * Ease.OutCubic.At(t));
                        core.Root.Scale = new Vector2(1 + 3 * Ease.OutCubic.At(t));
                        core.Root.Alpha = 1 - Ease.OutQuad.Between(0, 0.6f, t);
                        title.Root.Alpha = Ease.OutQuad.Between(0, 0.2f, t);
                        title.Root.Scale = new Vector2(Ease.OutBack.Between(0, 0.4f, t));
                        hint.Root.Alpha = Ease.OutQuad.Between(0.6f, 1, t);
                    }));

                // Opaque, because the result opens beneath it while the child is still a secret.
                return Kit.FullScreen(
                    Kit.NightSky(),
                    light,
                    Kit.Image("creature_podium").Scaled(1.3f).At(0, kFloor - 52),
                    core,
                    Node("Left").At(0, kFloor).Bind(out view.leftPos),
                    Node("Right").At(0, kFloor).Bind(out view.rightPos),
                    Node("Centre").At(0, kFloor).Bind(out view.centerPos),
                    title,
                    hint
                );
            },
            onTap: overlay => overlay.Close
        );

    /// <summary>A parent stands, then circles the other ever faster and closer until it is gone.</summary>
    static void Whirl(SceneObject parent, int side, float t)
    {
        // All three nodes share one spot, and only this offset parts them. At progress 0 the sine
        // is 1 and the cosine 0, so a parent stands 120 to its side; at 1 the radius is 0 and both
        // meet 130 higher after three and a half turns. For example, t = 0.6 gives progress 0.25
        // and radius 112.5, which puts the right parent at about (80, 60).
        var progress = Ease.InQuad.Between(0.2f, 1, t);
        var (across, towards) = MathF.SinCos(MathF.PI / 2 + progress * 3.5f * MathF.Tau);
        var radius = side * kParentDistance * (1 - progress * progress);
        parent.Offset = new Vector2(across * radius, towards * radius * 0.35f + 130 * progress);
        parent.Scale = new Vector2(kParentScale * (1 - Ease.InQuad.Between(0.6f, 1, t)));
    }
}
