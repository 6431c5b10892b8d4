/*
 * Converts JSON tokens to plain values: the single-value readers share one throwing lookup, while
 * the array reader runs its own query.
 */
namespace Velquin.Server.Tests;

/// <summary>Reads answers by JSON path; what is missing fails the test.</summary>
static class Reading
{
    public static JToken At(this JToken json, string path) =>
        json.SelectToken(path) ?? throw new KeyNotFoundException($"No {path} in {json}");

    public static string Text(this JToken json, string path) => (string)json.At(path)!;

    public static long Number(this JToken json, string path) => (long)json.At(path);

    public static bool Flag(this JToken json, string path) => (bool)json.At(path);

    /// <summary>
    /// No match gives an empty array here, not an exception, so the caller's comparison has to
    /// notice it.
    /// </summary>
    public static string[] Texts(this JToken json, string path) =>
        [.. json.SelectTokens(path).Select(token => (string)token!)];
}
