namespace Vantor;

public static class EnumerableEx
{
    public static IEnumerable<T> FromItems<T>(params T[] items) => items.AsEnumerable();

    /// <summary>A new list without the matching items; the source is untouched.</summary>
    public static List<T> RemoveIf<T>(this IEnumerable<T> items, Func<T, bool> pred) =>
        [.. items.Reverse().Where(item => !pred(item)).Reverse()];

    /// <summary>A new list of the items in random order.</summary>
    public static List<T> ToShuffle<T>(this IEnumerable<T> items) => [.. items.OrderBy(_ => Rng.Source.Next())];

    /// <summary>The default of <typeparamref name="T"/> when there are no items.</summary>
    public static T? TakeRandom<T>(this IEnumerable<T> items)
    {
        var list = items as IReadOnlyList<T> ?? [.. items];
        return list.Count == 0 ? default : list[Rng.Range(0, list.Count)];
    }

    public static void Each<T>(this IEnumerable<T> source, Action<T> fn)
    {
        foreach (var item in source)
            fn(item);
    }

    public static void Each<T>(this IEnumerable<T> source, Action<T, int> fn)
    {
        foreach (var (index, item) in source.Index())
            fn(item, index);
    }
}
