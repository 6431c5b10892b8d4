namespace Velquin.Desktop;

/// <summary>The program cannot start. The message is one line, fit to show as it is.</summary>
sealed class StartException(string message) : Exception(message.ReplaceLineEndings(" "));
