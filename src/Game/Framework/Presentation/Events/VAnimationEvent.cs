/*
 * Guards the two steps of an event, TryParse and then Run, by sending both through Attempt, which
 * turns an exception into a warning and false. AnimationEventFactory calls Run only when TryParse
 * returned true. Subclasses can therefore throw from OnTryParse and OnRun to give up.
 */
using System.Globalization;

namespace Vantor;

/// <summary>One run of one kind of animation event. Whatever fails in it becomes a warning.</summary>
public abstract class VAnimationEvent
{
    protected LogWriter Lw => Log.GetClassLogger(GetType());

    /// <summary>
    /// Text after a second "=" is dropped: "vfx= Boom =x" gives "vfx" and "Boom", while "vfx=" has
    /// one piece and throws.
    /// </summary>
    public static KeyValuePair<string, string> ParseValue(string text) =>
        text.Split('=', StringSplitOptions.RemoveEmptyEntries) is [var key, var value, ..]
            ? new(key.Trim(), value.Trim())
            : throw new FormatException($"'{text}' is not of the form key=value.");

    public bool TryParse(string nameToken, string? paramText) => Attempt(() => OnTryParse(nameToken, paramText));

    public void Run() =>
        Attempt(() =>
        {
            OnRun();
            return true;
        });

    /// <summary>
    /// The invariant culture reads "0.5" alike on devices whose decimal sign is a comma.
    /// </summary>
    protected static float ParseReal(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    protected abstract void OnRun();

    protected abstract bool OnTryParse(string nameToken, string? paramText);

    /// <summary>Hands the value of each pair, from left to right, to the setting of that key.</summary>
    protected void ParsePairs(string? paramText, params (string Key, Action<string> Set)[] settings)
    {
        // Pairs are parsed one by one as the loop runs, so those before a malformed pair have
        // already been applied when it throws.
        foreach (
            var (key, value) in (paramText ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseValue)
        )
        {
            // With no matching key, Find returns a default tuple whose Set is null.
            if (Array.Find(settings, setting => setting.Key == key).Set is { } set)
                set(value);
            else
                Lw.Warning("A token that is not handled. (Key:{0}, Value:{1})", key, value);
        }
    }

    bool Attempt(Func<bool> step)
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            Lw.Warning("{0}", error.Message);
            return false;
        }
    }
}
