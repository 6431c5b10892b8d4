/*
 * Plays both flights on a single overlay, which the template builds and binds; the animation type
 * passed to it is all that tells a flight to a galaxy from one to a planet.
 */
namespace Velquin.Game;

/// <summary>Plays the two flights.</summary>
public sealed class ExampleMoveToNewPlanet : VScene
{
    public OverlayMoveToNewPlanet overlay = null!;

    public void Test1() => overlay.RunAnimantion(SpaceshipAnimType.MoveGalaxy);

    public void Test2() => overlay.RunAnimantion(SpaceshipAnimType.MovePlanet);

    [Template(nameof(ExampleMoveToNewPlanet))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleMoveToNewPlanet>(
            (example, bench) =>
                bench
                    .Show(new Piece(OverlayMoveToNewPlanetTemplate.Build()).BindPart(out example.overlay))
                    .Button("Fly to a galaxy", example.Test1)
                    .Button("Fly to a planet", example.Test2)
        );
}
