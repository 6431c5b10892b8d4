/*
 * Builds a card with a heading and three resource amounts, and fills the view's fields while doing
 * so. The view is attached to the card itself, so Bench finds it on the stage and does not add it
 * again.
 */
namespace Velquin.Game;

/// <summary>A view without a controller: a locked spot and the three resources that would open it.</summary>
public sealed class SampleView : EzAnimateView
{
    public Label spotLabel = null!;
    public Label[] unlockResources = new Label[3];

    public void OnClickSpot() { }

    [Template(nameof(SampleView))]
    static SceneObject Build() =>
        Bench.Offline<SampleView>(
            (view, bench) =>
            {
                // The index picks both the material, counted on from BuildMaterial_1, and the
                // label's place in the array, so it must stay within 0 to 2.
                Piece Resource(int index) =>
                    Kit.Amount(TypeID.GetIconName(TypeID.BuildMaterial_1 + index))
                        .Literal("10")
                        .Bind(out view.unlockResources[index]);

                var spot = Kit.Card(
                        Kit.Heading().Literal("SPOT-0001").Bind(out view.spotLabel),
                        Row(Resource(0), Resource(1), Resource(2))
                    )
                    .With(view.panel = new Panel())
                    .With(new Animator())
                    .With(view);
                view.sortOnStart = false;
                bench.Show(spot.Pin(Anchor.Center)).Button("Click the spot", view.OnClickSpot);
            }
        );
}
