/*
 * Declares the calls through which the game reports its start, errors, progress and resource flow.
 */
namespace Vantor;

public interface IAnalytics
{
    void Initialize();
    void NewErrorEvent(ErrorSeverity severity, string message);
    void NewProgressionEvent(ProgressionStatus status, string name, int score);
    void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}
