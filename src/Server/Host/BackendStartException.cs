namespace Velquin.Server;

/// <summary>The backend cannot start. The message is one line, fit to show as it is.</summary>
public sealed class BackendStartException(string message, Exception? cause = null)
    : Exception(message.ReplaceLineEndings(" "), cause);
