namespace Protocol;

/// <summary>The keys of the texts that tell the player why a request failed.</summary>
public static class ErrorTexts
{
    /// <summary>For a code that has no text of its own, as one from a newer server.</summary>
    public const string kUnknown = "GS_ERR_UNKNOWN";

    public static string KeyOf(int code) => $"GS_ERR_{code}";
}
