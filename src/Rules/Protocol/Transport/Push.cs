using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>A message that the backend sends unasked.</summary>
public sealed record Push(PushKind Kind, JObject Data);
