namespace Velquin.Engine;

/// <summary>The common things for a routine to wait for. To wait one frame, yield null.</summary>
public static class Wait
{
    /// <summary>Until after the next fixed step's updates. Never ends at time scale 0.</summary>
    public static readonly object FixedStep = RoutinePhase.FixedStep;

    /// <summary>Until the late updates are over, just before destruction and drawing.</summary>
    public static readonly object EndOfFrame = RoutinePhase.EndOfFrame;

    public static IWait Seconds(double seconds)
    {
        var end = Time.Now + seconds - Time.kTolerance;
        return While(() => Time.Now < end);
    }

    public static IWait UnscaledSeconds(double seconds)
    {
        var end = Time.UnscaledNow + seconds - Time.kTolerance;
        return While(() => Time.UnscaledNow < end);
    }

    public static IWait While(Func<bool> condition) => new Condition(condition);

    public static IWait Until(Func<bool> condition) => new Condition(() => !condition());

    sealed class Condition(Func<bool> holds) : IWait
    {
        public bool KeepWaiting => holds();
    }
}
