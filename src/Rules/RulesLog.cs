namespace Velquin.Rules;

/// <summary>What the rules have to say about bad data. They own no logger: the host forwards these to its own.</summary>
public static class RulesLog
{
    public static event Action<string>? WarningLogged;
    public static event Action<string>? ErrorLogged;

    internal static void Warning(string message) => WarningLogged?.Invoke(message);

    internal static void Error(string message) => ErrorLogged?.Invoke(message);
}
