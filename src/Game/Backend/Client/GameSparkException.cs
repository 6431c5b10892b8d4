using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>A request that the server refused or did not answer.</summary>
public sealed class GameSparkException(JObject errors) : Exception(GetErrorMessage(errors))
{
    /// <summary>The error object as the server sent it.</summary>
    public JObject Errors => errors;

    /// <summary>The number of a <see cref="Protocol.ErrorCode"/>, when the error has one.</summary>
    public int? ErrorCode => errors["errorCode"] is { Type: JTokenType.Integer } code ? (int)code : null;

    public static string GetErrorMessage(JObject errors) =>
        errors["error"]?.ToString() ?? errors.ToString(Formatting.None);
}
