namespace Vantor;

/// <summary>The base of the game's animator state behaviours, with a logger for each class.</summary>
public abstract class VStateBehaviour : StateBehaviour
{
    public LogLevel logLevel = LogLevel.Debug;

    LogWriter? m_classLogWriter;

    public LogWriter Lw => m_classLogWriter ??= Log.GetClassLogger(GetType(), logLevel);

    public virtual void OnLogLevelChanged() => Lw.Level = logLevel;
}
