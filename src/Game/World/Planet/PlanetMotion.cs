namespace Velquin.Game;

/// <summary>How a planet comes and goes. The letter in a state's name is the direction in which it moves.</summary>
static class PlanetMotion
{
    public const string kEnterPrefix = "PlanetEnter_";
    public const string kExitPrefix = "PlanetExit_";

    /// <summary>The style of a planet that swings by; the other one rolls.</summary>
    public const int kSwing = 1;
    const int kRoll = 2;

    public static string Enter(bool leftwards, int style) => Name(kEnterPrefix, leftwards, style);

    public static string Exit(bool leftwards, int style) => Name(kExitPrefix, leftwards, style);

    public static IEnumerable<AnimatorState> States(SceneObject globe)
    {
        foreach (int style in (int[])[kSwing, kRoll])
        foreach (bool leftwards in (bool[])[true, false])
        {
            float heading = leftwards ? -1 : 1;
            yield return new(Enter(leftwards, style), 0.75f, t =>
                Pose(globe, style, heading * (Ease.InOutCubic.At(t) - 1))
            )
            {
                ReportsEnd = true,
            };
            yield return new(Exit(leftwards, style), 0.55f, t => Pose(globe, style, heading * Ease.InCubic.At(t)))
            {
                ReportsEnd = true,
            };
        }
    }

    static string Name(string prefix, bool leftwards, int style) => $"{prefix}{(leftwards ? "L" : "R")}_{style}";

    /// <param name="away">From -1, off the screen's left, to 1, off its right.</param>
    static void Pose(SceneObject globe, int style, float away)
    {
        globe.Offset = new Vector2(600 * away, (style == kRoll ? -120 : 220) * away * away);
        globe.Rotation = (style == kRoll ? -140 : 24) * away;
        globe.Scale = new Vector2(1 - 0.5f * Math.Abs(away));
    }
}
