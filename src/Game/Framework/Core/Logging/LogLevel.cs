namespace Vantor;

public enum LogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
}
