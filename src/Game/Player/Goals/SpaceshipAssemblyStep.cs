namespace Velquin.Game;

/// <summary>One of the five steps in which the ship that leaves a planet is built.</summary>
public sealed class SpaceshipAssemblyStep
{
    public enum State
    {
        None,
        GoalComplete,
        AssemblyProgressing,
        AssemblyComplete,
    }

    public GoalKind? Goal { get; set; }
    public DateTime? StartTime { get; set; }
    public DateTime? FinishTime { get; set; }

    /// <summary>Seconds that the assembly takes.</summary>
    public int Duration { get; set; }

    public State GetState()
    {
        if (Goal is null || !Goal.IsComplete())
            return State.None;
        if (StartTime is null || FinishTime is null)
            return State.GoalComplete;
        return FinishTime > Clock.UtcNow ? State.AssemblyProgressing : State.AssemblyComplete;
    }
}
