namespace Velquin.Engine;

/// <summary>
/// A change over time. It first applies in the animation phase after it was made, so settings can be chained on. It
/// ends silently when its target is destroyed. A routine can yield it.
/// </summary>
public sealed class Tween : IWait
{
    public const int kForever = -1;

    static readonly List<Tween> s_running = [];

    readonly Entity m_target;
    readonly double m_duration;
    readonly Func<Action<float>> m_begin;
    Action<float>? m_apply;
    Action? m_onStart;
    Action? m_onComplete;
    Ease m_ease = Ease.OutQuad;
    object? m_id;
    double m_delay;
    double m_elapsed;
    int m_loops = 1;
    bool m_yoyo;
    bool m_unscaled;

    static Tween()
    {
        Statics.OnReset(s_running.Clear);
        Stage.AddSystem(Phase.Animation, AdvanceAll);
    }

    /// <param name="begin">Called when the delay is over; gives the function that applies the eased progress.</param>
    internal Tween(Entity target, double duration, Func<Action<float>> begin)
    {
        (m_target, m_duration, m_begin) = (target, duration, begin);
        s_running.Add(this);
    }

    public bool IsPlaying
    {
        get => field && m_target.IsAlive();
        private set;
    } = true;

    bool IWait.KeepWaiting => IsPlaying;

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, the last time with exactly 1.</summary>
    public static Tween Run(Entity target, double duration, Action<float> apply) => new(target, duration, () => apply);

    public static Tween To(Entity target, float from, float to, double duration, Action<float> set) =>
        Run(target, duration, t => set(float.Lerp(from, to, t)));

    /// <summary>Ends every tween with that id, or of that target, where it stands and without completing it.</summary>
    public static void KillAll(object idOrTarget)
    {
        foreach (var tween in s_running)
            if (idOrTarget.Equals(tween.m_id) || idOrTarget == tween.m_target)
                tween.Kill();
    }

    public void Kill() => IsPlaying = false;

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease) => Set(ref m_ease, ease);

    public Tween After(double delay) => Set(ref m_delay, delay);

    public Tween Unscaled(bool unscaled = true) => Set(ref m_unscaled, unscaled);

    public Tween WithId(object id) => Set(ref m_id, id);

    /// <param name="yoyo">Every second pass runs backwards instead of starting again.</param>
    public Tween Looping(int passes = kForever, bool yoyo = false) => Set(ref m_loops, passes).Set(ref m_yoyo, yoyo);

    /// <summary>Called once, when the delay is over.</summary>
    public Tween OnStart(Action handler) => Set(ref m_onStart, m_onStart + handler);

    public Tween OnComplete(Action handler) => Set(ref m_onComplete, m_onComplete + handler);

    static void AdvanceAll()
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            try
            {
                if (s_running[i].IsPlaying && !Stage.IsHeld(s_running[i].m_target))
                    s_running[i].Advance();
            }
            catch (Exception error)
            {
                s_running[i].Kill();
                EngineLog.Exception(error);
            }
        }
        s_running.RemoveAll(tween => !tween.IsPlaying);
    }

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    void Advance()
    {
        m_elapsed += m_unscaled ? Time.UnscaledDelta : Time.Delta;
        var time = m_elapsed - m_delay + Time.kTolerance;
        if (time < 0)
            return;
        if (m_apply is null)
        {
            m_apply = m_begin();
            m_onStart?.Invoke();
            if (!IsPlaying)
                return;
        }

        var passes = m_duration > 0 ? time / m_duration : Math.Abs(m_loops);
        var isOver = m_loops != kForever && passes >= m_loops;
        var (pass, progress) = isOver ? (m_loops - 1, 1f) : ((int)passes, (float)(passes % 1));
        m_apply(m_ease.At(m_yoyo && pass % 2 == 1 ? 1 - progress : progress));
        if (!isOver || !IsPlaying)
            return;
        Kill();
        m_onComplete?.Invoke();
    }
}
