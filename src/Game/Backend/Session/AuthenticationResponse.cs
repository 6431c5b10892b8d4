using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>A successful login. It leaves out the auth token, so that it is safe to log.</summary>
/// <param name="ScriptData">The player's whole state.</param>
public sealed record AuthenticationResponse(string UserId, string DisplayName, bool? NewPlayer, JObject ScriptData)
{
    [JsonIgnore]
    public string JSONString => Wire.Write(this);

    public static AuthenticationResponse From(JObject answer)
    {
        var login = answer.ToObject<LoginAnswer>(Wire.Serializer)!;
        return new(SafeFile.RequirePlainName(login.UserId), login.DisplayName, login.NewPlayer, login.ScriptData);
    }
}
