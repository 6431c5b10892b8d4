namespace Vantor;

/// <summary>Analytics as lines in the log; nothing leaves the machine.</summary>
sealed class LogAnalytics : IAnalytics
{
    public void Initialize() => Write("started");

    public void NewErrorEvent(ErrorSeverity severity, string message)
    {
        // Warnings and errors come from the log, so they are in it already.
        if (severity == ErrorSeverity.Debug)
            Write(message);
    }

    public void NewProgressionEvent(ProgressionStatus status, string name, int score) =>
        Write($"{status} {name}: {score}");

    public void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Write($"{flow} {amount} {currency}: {itemType} {itemId}");

    static void Write(string line) => Log.Info("[Analytics] " + line);
}
