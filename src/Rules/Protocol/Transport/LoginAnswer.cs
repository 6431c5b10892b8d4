using Newtonsoft.Json.Linq;

namespace Protocol;

/// <param name="AuthToken">Resumes the session and authorises uploads. A secret: never log it.</param>
/// <param name="ScriptData">The player's whole state.</param>
public sealed record LoginAnswer(
    string UserId,
    string DisplayName,
    bool NewPlayer,
    string AuthToken,
    JObject ScriptData
)
{
    public override string ToString() => $"Login of {UserId}";
}
