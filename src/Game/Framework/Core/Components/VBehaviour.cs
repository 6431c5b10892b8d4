using System.Collections;

namespace Vantor;

/// <summary>The base of the game's components: a logger for each class, and deferred calls.</summary>
public abstract class VBehaviour : Component
{
    public LogLevel logLevel = LogLevel.Debug;

    LogWriter? m_classLogWriter;

    /// <summary>Shared by all components of this class; each sets its level on first use.</summary>
    public LogWriter Lw => m_classLogWriter ??= Log.GetClassLogger(GetType(), logLevel);

    /// <summary>Hands this level to the components at and below this object. Writers already fetched keep theirs.</summary>
    public virtual void OnLogLevelChanged()
    {
        foreach (var behaviour in Owner.GetComponentsInChildren<VBehaviour>())
            behaviour.logLevel = logLevel;
    }

    public Routine PerformNextFrame(Action listener) => StartRoutine(CoPerform(() => null, listener, 1));

    /// <summary>Waits <paramref name="time"/> of game time and then calls, <paramref name="iteration"/> times over.</summary>
    public Routine PerformWithDelay(float time, Action listener, int iteration = 1) =>
        StartRoutine(CoPerform(() => Wait.Seconds(time), listener, iteration));

    static IEnumerator CoPerform(Func<IWait?> wait, Action listener, int iteration)
    {
        for (var i = 0; i < iteration; i++)
        {
            yield return wait();
            listener();
        }
    }
}
