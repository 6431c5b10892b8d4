namespace Velquin.Engine;

/// <summary>Game time, in seconds.</summary>
public static class Time
{
    public const double kFixedStep = 0.02;

    /// <summary>Sums of steps are a hair off their exact value; moments this close count as the same.</summary>
    internal const double kTolerance = 1e-7;

    /// <summary>A stall counts as no longer than this, so that the game does not race to catch up.</summary>
    const double kLongestFrame = 0.25;

    static double s_unstepped;

    static Time() =>
        Statics.OnReset(() =>
        {
            Scale = 1;
            Now = UnscaledNow = s_unstepped = Delta = UnscaledDelta = FrameCount = 0;
        });

    /// <summary>0 stops scaled time and the fixed step; frames go on.</summary>
    public static float Scale { get; set; } = 1;
    public static double Now { get; private set; }
    public static double UnscaledNow { get; private set; }

    /// <summary>The length of this frame. In a fixed update use <see cref="kFixedStep"/>.</summary>
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static int FrameCount { get; private set; }

    internal static void BeginFrame(double realSeconds)
    {
        var length = Math.Min(realSeconds, kLongestFrame);
        FrameCount++;
        UnscaledDelta = (float)length;
        UnscaledNow += length;
        Delta = (float)(length * Scale);
        Now += length * Scale;
        s_unstepped += length * Scale;
    }

    internal static bool TakeFixedStep()
    {
        if (s_unstepped < kFixedStep - kTolerance)
            return false;
        s_unstepped -= kFixedStep;
        return true;
    }
}
