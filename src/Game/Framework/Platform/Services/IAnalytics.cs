/*
 * Declares the analytics calls that a platform provides, with the enums that classify their
 * events. On the desktop LogAnalytics answers them with log lines.
 */
namespace Vantor;

public interface IAnalytics
{
    void Initialize();
    void NewErrorEvent(ErrorSeverity severity, string message);
    void NewProgressionEvent(ProgressionStatus status, string name, int score);
    void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}

public enum ErrorSeverity
{
    Debug,
    Warning,
    Error,
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum ResourceFlow
{
    Source,
    Sink,
}
