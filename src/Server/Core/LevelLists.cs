namespace Velquin.Server;

static class LevelLists
{
    /// <summary>The entry of a list by level, from 1. Levels beyond its ends take the nearest.</summary>
    public static int AtLevel(this int[] values, int level) => values[Math.Clamp(level, 1, values.Length) - 1];
}
