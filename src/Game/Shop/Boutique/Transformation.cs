namespace Velquin.Game;

/// <summary>When a costume part changes its look.</summary>
static class Transformation
{
    /// <summary>The levels of the second and the third look; none for a part that keeps its first.</summary>
    public static int[] LevelsOf(AvatarCostumeData row) =>
        row.CustomizeType switch
        {
            1 => [3, 5],
            2 => [2, 3],
            _ => [],
        };

    /// <summary>Whether the part's latest copy changed its look.</summary>
    public static bool HasJustHappened(AvatarPartsContext part) =>
        part.Exp == 0 && LevelsOf(part.Row).Contains(part.Level);
}
