using Newtonsoft.Json;

namespace Vantor;

/// <summary>
/// The game's log. Warnings that pass the global level, and all errors, also go to analytics. A text without arguments
/// is written as it is, so it may hold braces.
/// </summary>
public static class Log
{
    static readonly Dictionary<string, LogWriter> mClassLogWriter = [];

    static Log()
    {
        Statics.OnReset(mClassLogWriter.Clear);
        RulesLog.WarningLogged += message => Warning(message);
        RulesLog.ErrorLogged += message => Error(message);
    }

    public static LogWriter GetLogger(string loggerName) =>
        mClassLogWriter.GetValueOrDefault(loggerName) ?? (mClassLogWriter[loggerName] = new LogWriter(loggerName));

    public static LogWriter GetClassLogger(Type classType) => GetLogger(classType.Name);

    /// <summary>The class's shared writer, set to the given level.</summary>
    public static LogWriter GetClassLogger(Type classType, LogLevel level)
    {
        var writer = GetClassLogger(classType);
        writer.Level = level;
        return writer;
    }

    public static void Verbose(string format, params object?[] args) => Line(LogLevel.Verbose, format, args);

    public static void Debug(string format, params object?[] args) => Line(LogLevel.Debug, format, args);

    public static void Info(string format, params object?[] args) => Line(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Warn(EngineLog.Warning, format, args);

    /// <summary>A warning that content is lacking, which fails a driven run.</summary>
    public static void Missing(string format, params object?[] args) => Warn(EngineLog.Missing, format, args);

    public static void Error(string format, params object?[] args)
    {
        var text = Fill(format, args);
        EngineLog.Error(text);
        PlatformServices.Analytics.NewErrorEvent(ErrorSeverity.Error, text);
    }

    public static void Error(Exception ex) => Error(ex.ToString());

    /// <summary>To the console only.</summary>
    public static void Exception(Exception ex) => EngineLog.Exception(ex);

    public static void ErrorIfTrue(bool cond, string format, params object?[] args)
    {
        if (cond)
            Error(format, args);
    }

    public static void ErrorIfFalse(bool cond, string format, params object?[] args) =>
        ErrorIfTrue(!cond, format, args);

    /// <summary>The game ships with assertions off.</summary>
    public static void Assert(bool condition, string format = "", params object?[] args) { }

    /// <summary>The game ships with call tracing off.</summary>
    public static void VerboseMethodName() { }

    /// <summary>Writes an object as indented JSON under a title.</summary>
    public static void Serialize(object? obj, string title)
    {
        try
        {
            EngineLog.Info(
                $"{title}\n{JsonConvert.SerializeObject(obj, Formatting.Indented, SerializeSettings.Default)}"
            );
        }
        catch (JsonException ex)
        {
            EngineLog.Warning($"{title}, {ex.InnerException ?? ex}");
        }
    }

    // Before every other hook, since any of them may log.
    [StartUp(int.MinValue)]
    static void Start() => LogConfig.Load();

    static void Line(LogLevel level, string format, object?[] args)
    {
        if (LogConfig.kLogLevel <= level)
            EngineLog.Info(Fill(format, args));
    }

    static void Warn(Action<string> write, string format, object?[] args)
    {
        if (LogConfig.kLogLevel > LogLevel.Warning)
            return;
        var text = Fill(format, args);
        write(text);
        PlatformServices.Analytics.NewErrorEvent(ErrorSeverity.Warning, text);
    }

    static string Fill(string format, object?[]? args) =>
        args is { Length: > 0 } ? string.Format(format, args) : format;
}
