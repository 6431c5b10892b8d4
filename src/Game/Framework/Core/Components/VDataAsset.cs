namespace Vantor;

/// <summary>The base of rules and conditions that belong to no scene object, with a logger for each class.</summary>
public abstract class VDataAsset
{
    public LogLevel logLevel = LogLevel.Debug;

    LogWriter? m_classLogWriter;

    public LogWriter Lw => m_classLogWriter ??= Log.GetClassLogger(GetType(), logLevel);

    public virtual void OnLogLevelChanged() => Lw.Level = logLevel;
}
