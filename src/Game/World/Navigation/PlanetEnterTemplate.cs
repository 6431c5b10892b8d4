/*
 * Builds the hidden banner that welcomes the player to a planet, with a tween that pops the plate
 * in and fades it out. The label for the name is handed to PlanetEnterView, whose SetName fills
 * it.
 */
namespace Velquin.Game;

static class PlanetEnterTemplate
{
    /// <summary>Over the planet's lower edge, below the lowest spot's price and above the strip, which stays in use.</summary>
    const float kPlateY = -273;

    [Template("PlanetEnter")]
    static SceneObject Build()
    {
        var name = Kit.Title().Tint(Theme.Gold);
        var plate = Kit.DarkCard(Kit.Small("UI_PLANET_WELCOME").Tint(Theme.MutedOnDark), name)
            .Gap(0)
            .Pad(24, 6)
            .Width(420);
        plate.With(
            new TweenPlayer(item =>
                Tween
                    .Run(item, 3, t =>
                    {
                        // Over 3 seconds the plate reaches full size at 0.36 s.
                        item.Scale = new Vector2(float.Lerp(0.6f, 1, Ease.OutBack.Between(0, 0.12f, t)));
                        // Fades in until 0.24 s and out from 2.64 s; in between it is 1 - 0 = 1.
                        item.Alpha = Ease.OutQuad.Between(0, 0.08f, t) - Ease.InQuad.Between(0.88f, 1, t);
                    })
                    .Eased(Ease.Linear)
            )
        );
        // Keeps the plate unseen until the tween sets its alpha.
        plate.Root.Alpha = 0;
        var view = new PlanetEnterView
        {
            planetName = [name.Part],
            sortingLayer = SortingLayers.kWorld,
            startOrder = PlanetNavigationTemplate.kSortOrder + 5,
        };
        return Kit.FullScreen(plate.Pin(Anchor.Center, y: kPlateY)).Hidden().Root.With(new Panel(), view);
    }
}
