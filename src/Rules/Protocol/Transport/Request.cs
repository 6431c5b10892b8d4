using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>One call of the hub. It gets exactly one <see cref="Answer"/>.</summary>
/// <param name="RequestId">
/// Chosen by the client, unique for the player. The server answers a repeat of an operation that changes something with
/// the first answer, and does nothing else, so that a client may send again a request whose answer it has lost.
/// </param>
/// <param name="SentAt">
/// When this sending left, in milliseconds of the sender's own steady clock since its connection was made: the server
/// compares it only with that connection's opening and its other sendings, so the two clocks need not agree.
/// </param>
/// <param name="Patience">
/// How many milliseconds after <paramref name="SentAt"/> the sender gives up. The server neither begins nor commits an
/// operation whose sender will have given up before its answer can arrive. Without it, as from older games, it waits
/// as long as the request takes.
/// </param>
public sealed record Request(
    RequestKind Kind,
    JObject Data,
    string? EventKey = null,
    string? RequestId = null,
    long? SentAt = null,
    int? Patience = null
)
{
    public const int kMaxRequestIdLength = 64;
}
