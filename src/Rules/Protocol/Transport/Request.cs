using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>One call of the hub. It gets exactly one <see cref="Answer"/>.</summary>
/// <param name="RequestId">
/// Chosen by the client, unique for the player. The server answers a repeat of an operation that changes something with
/// the first answer, and does nothing else, so that a client may send again a request whose answer it has lost.
/// </param>
public sealed record Request(RequestKind Kind, JObject Data, string? EventKey = null, string? RequestId = null)
{
    public const int kMaxRequestIdLength = 64;
}
