/*
 * Shows elapsed time as a ring, worked out afresh from the clock on each fixed update.
 * SetDataSource fixes the end time and starts the tracker only if that lies ahead.
 */
namespace Velquin.Game;

/// <summary>A ring that fills over a stretch of time. Given one that is already over, it shows a tick.</summary>
public sealed class CircleTimer : Component
{
    public Label label = null!;
    public UITimeTracker timeTracker = null!;
    public ProgressBar progress = null!;
    public Toggle toggleComplete = null!;

    DateTime? m_targetTime;

    public CircleTimerDataSource DataSource { get; set; } = new();

    public void SetDataSource(CircleTimerDataSource dataSource)
    {
        DataSource = dataSource;
        if (!string.IsNullOrEmpty(dataSource.LabelText))
            label.Text = dataSource.LabelText;
        m_targetTime = dataSource.StartTime?.AddSeconds(dataSource.DurationSeconds);
        // Without a start time the comparison with null is false, so the tick stays off.
        toggleComplete.Set(m_targetTime <= Clock.UtcNow, notify: true);
        if (m_targetTime > Clock.UtcNow)
            timeTracker.SetTargetTimeUtc(m_targetTime.Value);
        ShowProgress();
    }

    /// <summary>
    /// Reads DataSource when the time is up, so one subscription serves whichever source was set
    /// last.
    /// </summary>
    protected override void OnCreate() => timeTracker.OnComplete += () => DataSource.OnComplete?.Invoke();

    protected override void OnFixedUpdate() => ShowProgress();

    /// <summary>
    /// Not started gives 0 and over gives 1; with 15 of 60 seconds left the ring stands at 0.75.
    /// </summary>
    void ShowProgress() =>
        progress.Value = (m_targetTime - Clock.UtcNow)?.TotalSeconds switch
        {
            null => 0,
            <= 0 => 1,
            double left => 1 - (float)(left / DataSource.DurationSeconds),
        };
}
