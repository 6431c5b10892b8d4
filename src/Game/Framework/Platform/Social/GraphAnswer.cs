/*
 * Carries a query's JSON values, or the error that FacebookPlatform checks first.
 */
using Newtonsoft.Json.Linq;

namespace Vantor;

public sealed record GraphAnswer(JObject Values, string? Error = null);
