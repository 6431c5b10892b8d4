namespace Velquin.Rules;

/// <summary>One table: its rows by key, in the order of the file.</summary>
public sealed class SpreadSheetData<T> : OrderedDictionary<string, T>, ISpreadSheetData
    where T : class
{
    public T? Find(string key) => TryGetValue(key, out var row) ? row : null;

    /// <returns>The first match; null when there is none or the predicate fails, which is logged.</returns>
    public T? FindFirst(Func<T, bool> predicate)
    {
        try
        {
            return Values.FirstOrDefault<T>(predicate);
        }
        catch (Exception exception)
        {
            RulesLog.Warning($"{typeof(T).Name}, FindFirst failed. {exception.Message}");
            return null;
        }
    }

    object? ISpreadSheetData.Find(string key) => Find(key);
}
