/*
 * Selects the flight animation: "play2" for MovePlanet, "play" for MoveGalaxy.
 */
namespace Velquin.Game;

public enum SpaceshipAnimType
{
    MovePlanet = 0,
    MoveGalaxy = 1,
}
