namespace Velquin.Game;

public sealed class CircleTimerDataSource
{
    /// <summary>In UTC; null while the timer has not been started.</summary>
    public DateTime? StartTime { get; init; }
    public int DurationSeconds { get; init; }
    public string? LabelText { get; init; }
    public Action? OnComplete { get; init; }
}
