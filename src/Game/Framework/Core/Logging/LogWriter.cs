namespace Vantor;

/// <summary>A named logger. A line passes this writer's level first, then the global one.</summary>
public sealed class LogWriter(string name)
{
    string m_prefix = Prefix(name);

    public LogLevel Level { get; set; } = LogLevel.Debug;

    public void SetName(string name) => m_prefix = Prefix(name);

    /// <summary>Writers drop verbose lines at every level.</summary>
    public void Verbose(string format, params object?[] args) { }

    /// <summary>Writers drop debug lines at every level.</summary>
    public void Debug(string format, params object?[] args) { }

    public void Info(string format, params object?[] args)
    {
        if (Level <= LogLevel.Info)
            Log.Info(m_prefix + format, args);
    }

    public void Warning(string format, params object?[] args)
    {
        if (Level <= LogLevel.Warning)
            Log.Warning(m_prefix + format, args);
    }

    /// <inheritdoc cref="Log.Missing"/>
    public void Missing(string format, params object?[] args)
    {
        if (Level <= LogLevel.Warning)
            Log.Missing(m_prefix + format, args);
    }

    public void Error(string format, params object?[] args) => Log.Error(m_prefix + format, args);

    public void Error(Exception ex) => Log.Error(ex);

    static string Prefix(string name) => $"[{name}] ";
}
