/*
 * Builds the screen on which an egg hatches into a new creature. The opening animation rocks the
 * egg and cracks it, and Hatched then throws the shells aside while creature, title and card come
 * in. DlgNewCreature creates the figure and shows the choices on its own timer, so both lengths
 * come from its constants. The labels bound here are filled in SetDataSource.
 */
namespace Velquin.Game;

static class DlgNewCreatureTemplate
{
    const float kFloor = -70;
    const float kFigureScale = 2.2f;
    const float kCrackAt = 0.55f;

    [Template(nameof(DlgNewCreature))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgNewCreature, DlgNewCreatureView>(
            (dialog, view) =>
            {
                var light = Kit.Spotlight(Theme.Gold, 760).At(0, 60);
                var title = Kit.Headline("UI_CREATURE_NEW").Width(Theme.kContentWidth).At(0, 350);
                // The whole egg comes last in the node and covers the two halves, which lie ready
                // at the same spot.
                var (whole, top, bottom) = (Shell("egg_whole"), Shell("egg_top"), Shell("egg_bottom"));
                var egg = Node("Egg", bottom, top, whole).At(0, kFloor);
                var card = Card(view).At(0, -275);

                view.animator.Add(new(dialog.openAnimation, DlgNewCreature.kHatchSeconds, t =>
                    {
                        view.Owner.Alpha = Ease.OutQuad.Between(0, 0.2f, t);
                        title.Root.Alpha = card.Root.Alpha = 0;
                        light.Root.Scale = new Vector2(0.3f + 0.3f * t);
                        // Four swings that widen with t: the peaks to one side are about 1, 5, 9
                        // and 13 degrees. At t = 1 the sine is 0, so the egg is upright when the
                        // shells part.
                        egg.Root.Rotation = 16 * t * MathF.Sin(t * 4 * MathF.Tau);
                        // In the last quarter the egg is squashed to 1.14 wide and 0.86 high, as
                        // if about to burst.
                        egg.Root.Scale = Vector2.One + new Vector2(0.14f, -0.14f) * Ease.InQuad.Between(0.75f, 1, t);
                        // Hiding the whole egg at 55% uncovers the halves, which makes the crack.
                        whole.Root.Alpha = t < kCrackAt ? 1 : 0;
                    }) { ReportsEnd = true, Next = "Hatched" });
                view.animator.Add(new("Hatched", DlgNewCreature.kGreetSeconds, t =>
                    {
                        Fling(top, new Vector2(170, 330), Ease.OutCubic.Between(0, 0.6f, t));
                        Fling(bottom, new Vector2(-260, 30), Ease.OutCubic.Between(0, 0.6f, t));
                        light.Root.Scale = new Vector2(0.6f + 0.4f * Ease.OutCubic.At(t));
                        // Starts at 0.88, which is 40% of the full scale, and overshoots 2.2
                        // slightly before it settles.
                        view.SpinePos.Scale = new Vector2(
                            kFigureScale * (0.4f + 0.6f * Ease.OutBack.Between(0, 0.4f, t))
                        );
                        title.Root.Alpha = Ease.OutQuad.Between(0, 0.2f, t);
                        title.Root.Scale = new Vector2(Ease.OutBack.Between(0, 0.4f, t));
                        card.Root.Alpha = Ease.OutQuad.Between(0.25f, 0.55f, t);
                        // The card rises from 60 below its place, and starts only after a quarter
                        // of the state so that the creature is seen first.
                        card.Root.Offset = new Vector2(0, -60 * (1 - Ease.OutBack.Between(0.25f, 0.7f, t)));
                    }));
                view.animator.Add(Motion.FadeOut(dialog.closeAnimation, view.Owner));

                return Kit.FullScreen(
                    Kit.NightSky(),
                    Kit.TapCatcher("Dismiss", dialog.EnableButton),
                    light,
                    Kit.Image("creature_podium").At(0, kFloor - 40),
                    egg,
                    Node("Creature").At(0, kFloor).Bind(out view.SpinePos),
                    title,
                    card,
                    Choices(dialog, view).At(0, -450).Bind(out view.choices).Hidden()
                );
            }
        );

    /// <summary>
    /// Raised 134 above the Egg node, so that turning the node swings the picture about a point
    /// lower down.
    /// </summary>
    static Piece Shell(string picture) => Kit.Image(picture).At(0, 134);

    /// <summary>
    /// Moves, turns and fades a shell together. Halfway, the top shell is at (85, 165), turned by
    /// about -28 degrees, with alpha 0.75; the opposite X of the bottom one makes it turn the other
    /// way.
    /// </summary>
    static void Fling(SceneObject shell, Vector2 to, float t) =>
        (shell.Offset, shell.Rotation, shell.Alpha) = (to * t, -to.X * t / 3, 1 - t * t);

    static Piece Card(DlgNewCreatureView view) =>
        Kit.Card(
                Kit.Heading().FontSize(34).PlayerText().Bind(out view.creatureName),
                Kit.Note().Bind(out view.raceName),
                Space(4),
                Kit.Well(
                    Row(
                        Kit.Icon(null).Bind(out view.abilIcon),
                        Kit.Line().Left().Grow().Bind(out view.abilName),
                        Kit.Heading().Tint(Theme.GoodText).Bind(out view.abilVaule)
                    )
                )
            )
            .Gap(2)
            .Width(500);

    /// <summary>
    /// The list button does two things: the view sends the event that opens the list, and
    /// EnableButton closes the dialog.
    /// </summary>
    static Piece Choices(DlgNewCreature dialog, DlgNewCreatureView view) =>
        Row(
            Kit.Button("MoveToList", "UI_CREATURE_TO_LIST", Tone.Info, view.OnClickMoveToList)
                .Set(button => button.Clicked += dialog.EnableButton)
                .Bind(out view.buttonMoveToList),
            Kit.Button("Welcome", "UI_CREATURE_WELCOME", Tone.Go, dialog.EnableButton)
        );
}
