namespace Velquin.Engine;

/// <summary>Where all diagnostics end up. The host decides what becomes of them.</summary>
public static class EngineLog
{
    /// <summary>May be called from any thread.</summary>
    public static Action<Severity, string> Sink { get; set; } =
        (severity, text) => Console.Error.WriteLine($"{severity}: {text}");

    public static void Info(string text) => Sink(Severity.Info, text);

    public static void Warning(string text) => Sink(Severity.Warning, text);

    public static void Error(string text) => Sink(Severity.Error, text);

    /// <inheritdoc cref="Severity.Missing"/>
    public static void Missing(string text) => Sink(Severity.Missing, text);

    public static void Exception(Exception error) => Sink(Severity.Exception, error.ToString());

    /// <summary>Calls into the game and logs what it throws, so that one faulty handler cannot end the frame.</summary>
    public static void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
