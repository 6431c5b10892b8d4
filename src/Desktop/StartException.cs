namespace Velquin.Desktop;

/// <summary>
/// The program cannot start. The message is one line in English, fit to show as it is on the terminal; the text,
/// where there is one, says the same to the player in the game's languages, filled in with <paramref name="values"/>.
/// </summary>
sealed class StartException(string message, string? textKey = null, params object?[] values)
    : Exception(message.ReplaceLineEndings(" "))
{
    public string? TextKey => textKey;

    public object?[] Values => values;
}
