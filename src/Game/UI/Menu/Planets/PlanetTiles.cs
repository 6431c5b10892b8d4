/*
 * Builds the open and the closed face of a planet cell, for a caller that lays one over the other.
 */
namespace Velquin.Game;

/// <summary>The two faces of a planet in a galaxy's card.</summary>
static class PlanetTiles
{
    /// <summary>
    /// Shared by both faces, so a cell keeps its height when it changes from one to the other.
    /// </summary>
    const float kHeight = 132;

    public static Piece Known(out Sprite picture, out Label name) =>
        Kit.Plate(Theme.Dusk, 18)
            .Height(kHeight)
            .Add(
                Column(Kit.Icon(null, 92).Bind(out picture), Kit.Small().FontSize(Theme.kTinySize).Bind(out name))
                    .Gap(2)
                    .Pad(5, 4)
            );

    public static Piece Unknown(Piece mark) =>
        Kit.Plate(Theme.Ink.WithAlpha(0.55f), 18).Height(kHeight).Add(Kit.Disc(Theme.Dusk, 84, mark));
}
