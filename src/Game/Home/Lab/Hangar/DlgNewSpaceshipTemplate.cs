/*
 * Builds the full-screen presentation of a ship and its animations. The opening state flies the
 * ship in and leads to Arrived, which brings up the title, the details and the buttons; the
 * closing state fades the view out. The animations read view.SpinePos only when they run, so it
 * may be bound further down.
 */
namespace Velquin.Game;

static class DlgNewSpaceshipTemplate
{
    const float kShipScale = 2.1f;

    [Template(nameof(DlgNewSpaceship))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgNewSpaceship, DlgNewSpaceshipView>(
            (dialog, view) =>
            {
                var light = Kit.Spotlight(Theme.Cyan, 820).At(0, 100);
                var title = Kit.Headline("UI_SHIP_NEW").Width(Theme.kContentWidth).At(0, 400);
                // Hidden until Arrived turns it on, so the buttons cannot be tapped while the ship
                // is still flying in.
                var details = Column(Card(view), Choices(dialog, view)).Gap(28).At(0, -310).Hidden();

                view.animator.Add(new(dialog.openAnimation, 1.1f, t =>
                    {
                        // This falls from 1 to 0, so the ship starts 900 below its place and ends
                        // on it. At t = 0.25 it is about 0.42: the ship is some 59 to the right
                        // and 380 below, and level, as the cosine is 0.
                        var away = 1 - Ease.OutCubic.At(t);
                        view.Owner.Alpha = Ease.OutQuad.Between(0, 0.2f, t);
                        title.Root.Alpha = 0;
                        light.Root.Scale = new Vector2(0.5f * t);
                        view.SpinePos.Offset = new Vector2(140 * away * MathF.Sin(t * MathF.Tau), -900 * away);
                        view.SpinePos.Rotation = -24 * away * MathF.Cos(t * MathF.Tau);
                    }) { ReportsEnd = true, Next = "Arrived" });
                view.animator.Add(new("Arrived", 0.6f, t =>
                    {
                        // Picks up the light at 0.5, where the opening state left it.
                        light.Root.Scale = new Vector2(0.5f + 0.5f * Ease.OutCubic.At(t));
                        // The fade is over at 0.4 of this state and the title's growth at 0.6,
                        // while the details rise from 60 below during all of it.
                        title.Root.Alpha = details.Root.Alpha = Ease.OutQuad.Between(0, 0.4f, t);
                        title.Root.Scale = new Vector2(Ease.OutBack.Between(0, 0.6f, t));
                        details.Root.SetActive(true);
                        details.Root.Offset = new Vector2(0, -60 * (1 - Ease.OutBack.At(t)));
                    }));
                view.animator.Add(Motion.FadeOut(dialog.closeAnimation, view.Owner));

                return Kit.FullScreen(
                    Kit.NightSky(),
                    light,
                    Node("Ship").Scaled(kShipScale).At(0, -90).Bind(out view.SpinePos),
                    title,
                    details
                );
            }
        );

    static Piece Card(DlgNewSpaceshipView view) =>
        Kit.Card(
                Kit.Heading().FontSize(34).Bind(out view.shipName),
                Kit.Note().Bind(out view.shipSetName),
                Space(4),
                Kit.Well(
                    Kit.Line().Tint(Theme.GoodText).Bind(out view.shipEffect_1),
                    Kit.Line().Tint(Theme.GoodText).Bind(out view.shipEffect_2).Hidden()
                )
            )
            .Gap(2)
            .Width(500);

    static Piece Choices(DlgNewSpaceship dialog, DlgNewSpaceshipView view) =>
        Row(
            Kit.Button("ToHangar", "UI_SHIP_TO_HANGAR", Tone.Info, view.OnClickMoveToHangar),
            Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close)
        );
}
