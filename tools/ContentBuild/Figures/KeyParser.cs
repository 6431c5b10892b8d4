/*
 * Splits a channel's text into keys in order of time and checks each value against the kind of
 * channel. AnimationCompiler uses Parse for channels and SplitTime for events, and RigCompiler
 * borrows ToColor for its slots. Text that does not fit is thrown as a fault of the row given to
 * the constructor.
 */
using System.Globalization;
using static Velquin.Engine.SkeletonFile;

namespace Velquin.ContentBuild;

/// <summary>Reads the text of one channel: "TIME: VALUE [EASE], ..." with an optional final "repeat".</summary>
sealed class KeyParser(string file, string row)
{
    const string kStep = "step";
    const StringSplitOptions kTidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The engine's ease for each word that a rig may use.</summary>
    static readonly Dictionary<string, string> kEases = new()
    {
        ["smooth"] = "InOutSine",
        ["linear"] = "Linear",
        ["in"] = "InQuad",
        ["out"] = "OutQuad",
        ["back"] = "OutBack",
        ["bounce"] = "OutBounce",
        ["elastic"] = "OutElastic",
        [kStep] = "Linear",
    };

    public (Key[] Keys, bool Repeats) Parse(Property property, string text)
    {
        var entries = text.Split(',', kTidy);
        var repeats = entries is [.., "repeat"];
        var keys = new List<Key>();
        foreach (var entry in repeats ? entries[..^1] : entries)
        {
            var (time, body) = SplitTime(entry);
            // Equal times are allowed: two keys at one time make a jump.
            if (keys.Count > 0 && time < keys[^1].Time)
                throw Fault($"\"{entry}\" is earlier than the key before it");
            var words = body.Split(' ', kTidy);
            var ease = "smooth";
            // A lone word is the value even if it is also an ease, so "0: back" on a show channel
            // names an attachment.
            if (words.Length > 1 && kEases.ContainsKey(words[^1]))
                (ease, words) = (words[^1], words[..^1]);
            // A step is the old value held until the very moment of the new one.
            if (ease == kStep && keys.Count > 0)
                keys.Add(keys[^1] with { Time = time });
            // "0: 10, 1: 20 step" gives 10 at 0, 10 at 1 and 20 at 1. A step on the first key has
            // nothing to hold.
            keys.Add(ToKey(property, time, words) with { Ease = kEases[ease] });
        }
        // The time of the last key is the period of a repeat, and AnimationCompiler divides by it,
        // so it must not be 0.
        if (keys.Count == 0 || (repeats && keys[^1].Time == 0))
            throw Fault("it has no keys to play");
        return ([.. keys], repeats);
    }

    /// <summary>
    /// Only the first colon splits, so the body may hold more of them. An empty body or a negative
    /// time is a fault.
    /// </summary>
    public (float Time, string Body) SplitTime(string entry) =>
        entry.Split(':', 2, kTidy) is [var time, var body] && Number(time) is >= 0 and var seconds
            ? (seconds, body)
            : throw Fault($"\"{entry}\" is not \"TIME: VALUE\"");

    /// <summary>Red, green and blue from 0 to 1, or null when the text is not RRGGBB.</summary>
    public static float[]? ToColor(string text) =>
        text.Length == 6 && text.All(char.IsAsciiHexDigit)
            ? [.. Convert.FromHexString(text).Select(channel => channel / 255f)]
            : null;

    /// <summary>
    /// The number of words must fit the property, except that one number for a scale serves both
    /// axes. A malformed colour falls through to the last arm.
    /// </summary>
    Key ToKey(Property property, float time, string[] words) =>
        (property, words) switch
        {
            (Property.Move or Property.Scale, [var x, var y]) => new Key(time, Number(x), Number(y)),
            (Property.Scale, [var both]) => new Key(time, Number(both), Number(both)),
            (Property.Rotate or Property.Alpha, [var value]) => new Key(time, Number(value)),
            (Property.Color, [var hex]) when ToColor(hex) is [var r, var g, var b] => new Key(time, r, g, b),
            (Property.Show, [var name]) => new Key(time, Attachment: name),
            _ => throw Fault($"\"{string.Join(' ', words)}\" is no value for this channel"),
        };

    /// <summary>
    /// The invariant culture keeps "0.5" the same on every machine. A number too large for a float
    /// parses as infinity and is refused.
    /// </summary>
    float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{word}\" is not a number");

    ContentFault Fault(string reason) => new(file, row, reason);
}
