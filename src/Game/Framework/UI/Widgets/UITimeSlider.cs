namespace Vantor;

/// <summary>Fills a bar from one moment to another, and says once when it is full.</summary>
public sealed class UITimeSlider : VBehaviour
{
    /// <summary>That of its own object, unless the template sets another.</summary>
    public ProgressBar? slider;

    /// <summary>Time goes on while the game is paused.</summary>
    public bool realTimeMode = true;

    readonly RealTimeMeter m_meter = new();
    DateTime m_startTime = DateTime.MaxValue;
    DateTime m_targetTime = DateTime.MaxValue;
    double m_passedSeconds;
    double m_targetSeconds;
    bool m_enableInvokeComplete;

    public event Action? OnComplete;

    public float RemainSeconds => (float)Math.Max(0, m_targetSeconds - m_passedSeconds);
    public bool IsComplete => m_passedSeconds >= m_targetSeconds;

    /// <param name="startTime">Now, when not given.</param>
    public void SetTargetTimeUtc(DateTime targetTime, DateTime? startTime = null)
    {
        (m_targetTime, m_startTime) = (targetTime, startTime ?? Clock.UtcNow);
        m_targetSeconds = (m_targetTime - m_startTime).TotalSeconds;
        m_enableInvokeComplete = true;
        ReadClock();
    }

    public DateTime GetTargetTimeUtc() => m_targetTime;

    protected override void OnCreate() => slider ??= GetComponent<ProgressBar>();

    protected override void OnEnable() => ReadClock();

    protected override void OnFixedUpdate()
    {
        if (!m_enableInvokeComplete)
            return;
        m_passedSeconds += m_meter.Lap();
        slider?.Value = IsComplete ? 1 : (float)(m_passedSeconds / m_targetSeconds);
        if (!IsComplete)
            return;
        (m_targetSeconds, m_enableInvokeComplete) = (0, false);
        OnComplete?.Invoke();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        m_meter.Lap();
        if (realTimeMode && !IsComplete)
            ReadClock();
    }

    void ReadClock()
    {
        m_meter.Lap();
        m_passedSeconds = (Clock.UtcNow - m_startTime).TotalSeconds;
    }
}
