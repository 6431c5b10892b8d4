/*
 * Typed reads from an untyped Hashtable, where GetValue falls back to a default only if
 * TryGetValue finds no key.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

public static class HashtableEx
{
    /// <exception cref="InvalidCastException">The key holds a value of another type.</exception>
    public static bool TryGetValue<T>(this Hashtable table, string key, [MaybeNullWhen(false)] out T value)
    {
        // Asks for the key, not the value, so a stored null counts as found.
        var found = table.ContainsKey(key);
        value = found ? (T)table[key]! : default;
        return found;
    }

    public static T GetValue<T>(this Hashtable table, string key, T defaultValue) =>
        table.TryGetValue<T>(key, out var value) ? value : defaultValue;
}
