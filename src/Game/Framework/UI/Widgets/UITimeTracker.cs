namespace Vantor;

/// <summary>Counts down to a moment on a label, and says once when it has come.</summary>
public sealed class UITimeTracker : VObjectBehaviour
{
    public enum TextFormat
    {
        Default = 0,
        HH_mm_SS = 1,
        mm_SS = 2,
        mm_SS_FF = 3,
    }

    const int kMostHours = 999;

    /// <summary>That of its own object, unless the template sets another.</summary>
    public Label? labelTimer;

    // Each a text key or a plain text.
    public string initialTimeText = "--:--:--";
    public string completeTimeText = "00:00:00";

    public TextFormat textFormat = TextFormat.HH_mm_SS;

    /// <summary>Time goes on while the game is paused.</summary>
    public bool realTimeMode = true;

    readonly RealTimeMeter m_meter = new();
    DateTime m_targetTime = DateTime.MaxValue;
    double m_remainSeconds;
    (long Seconds, string Text) m_written;

    public event Action? OnComplete;

    public float RemainSeconds => (float)m_remainSeconds;
    public bool IsComplete => m_remainSeconds <= 0;

    /// <summary>There is a target for which <see cref="OnComplete"/> has not been raised yet.</summary>
    public bool IsSetTargetTime { get; private set; }

    bool HasTarget => m_targetTime != DateTime.MaxValue;

    /// <summary>Every format keeps its width as it counts down: hundredths always have their two digits.</summary>
    public static string Format(TimeSpan left, TextFormat format) =>
        left.TotalHours >= kMostHours ? "999:00:00+"
        : format == TextFormat.mm_SS ? $"{left.Minutes:00}:{left.Seconds:00}"
        : format == TextFormat.mm_SS_FF ? $"{left.Minutes:00}:{left.Seconds:00}.{left.Milliseconds / 10:00}"
        : left.ToShortTimeString();

    /// <summary>The maximum date means no target.</summary>
    public void SetTargetTimeUtc(DateTime targetTime)
    {
        m_targetTime = targetTime;
        IsSetTargetTime = true;
        ReadClock();
    }

    public DateTime GetTargetTimeUtc() => m_targetTime;

    public void SetTextFormat(TextFormat format) => (textFormat, m_written) = (format, default);

    public void SetLabelTimerToInitialText() => labelTimer?.Text = initialTimeText;

    protected override void OnCreate()
    {
        labelTimer ??= GetComponent<Label>();
        labelTimer?.Text = Translate(initialTimeText);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ReadClock();
    }

    protected override void OnFixedUpdate()
    {
        if (!HasTarget)
            return;
        var wasComplete = IsComplete;
        m_remainSeconds = Math.Max(0, m_remainSeconds - m_meter.Lap());
        labelTimer?.Text = wasComplete ? Translate(completeTimeText) : RemainText();
        if (!IsSetTargetTime || !IsComplete)
            return;
        IsSetTargetTime = false;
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

    static string Translate(string keyOrText) =>
        Localization.Exists(keyOrText) ? Localization.Get(keyOrText) : keyOrText;

    void ReadClock()
    {
        m_meter.Lap();
        if (HasTarget)
            m_remainSeconds = Math.Max(0, (m_targetTime - Clock.UtcNow).TotalSeconds);
    }

    /// <summary>Made anew only when it changes, which in most formats is once a second.</summary>
    string RemainText()
    {
        if (m_written.Text is null || m_written.Seconds != (long)m_remainSeconds || textFormat == TextFormat.mm_SS_FF)
            m_written = ((long)m_remainSeconds, Format(TimeSpan.FromSeconds(m_remainSeconds), textFormat));
        return m_written.Text;
    }
}
