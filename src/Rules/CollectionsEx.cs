/*
 * Swaps and shuffles lists in place.
 */
namespace Velquin.Rules;

public static class CollectionsEx
{
    public static IList<T> Swap<T>(this IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        // Each pass fills the last open place from those still open, so every order is equally
        // likely.
        for (var count = list.Count; count > 1; count--)
            list.Swap(random.Next(count), count - 1);
    }
}
