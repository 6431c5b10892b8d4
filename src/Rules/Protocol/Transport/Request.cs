using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>One call of the hub. It gets exactly one <see cref="Answer"/>.</summary>
public sealed record Request(RequestKind Kind, JObject Data, string? EventKey = null);
