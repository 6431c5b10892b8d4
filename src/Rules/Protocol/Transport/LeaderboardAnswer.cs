using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>
/// An entry holds "UserId", "UserName", "Rank", "When" (a UTC date as text) and its score under the board's value key.
/// </summary>
/// <param name="Last">The entry at the bottom of the board, when asked for.</param>
/// <param name="ScriptData">"UserInfoList": a <c>GSPlayerInfo</c> for the caller and for each entry's player.</param>
public sealed record LeaderboardAnswer(IReadOnlyList<JObject> Data, IReadOnlyList<JObject> Last, JObject ScriptData);
