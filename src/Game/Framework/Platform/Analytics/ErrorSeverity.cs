/*
 * Grades analytics error events; LogAnalytics writes only the Debug ones.
 */
namespace Vantor;

public enum ErrorSeverity
{
    Debug,
    Warning,
    Error,
}
