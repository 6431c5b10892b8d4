using Newtonsoft.Json;

namespace Vantor;

/// <summary>The global log level, from a resource. Without the resource it is <see cref="LogLevel.Debug"/>.</summary>
public sealed class LogConfig
{
    public const string ResourcePath = "LogConfig";

    public LogLevel LogLv = LogLevel.Debug;

    static LogConfig() => Statics.OnReset(() => Current = new());

    public static LogConfig Current { get; private set; } = new();
    public static LogLevel kLogLevel => Current.LogLv;

    public static void Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath) is { } asset)
            Current = JsonConvert.DeserializeObject<LogConfig>(asset.Text, SerializeSettings.Default) ?? new();
    }
}
