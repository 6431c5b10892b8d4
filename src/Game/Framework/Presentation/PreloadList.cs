namespace Vantor;

static class PreloadList
{
    /// <summary>Sorted by name, without empty entries, and with only the last of equal names.</summary>
    public static List<T> Tidied<T>(this IEnumerable<T?> assets)
        where T : Asset =>
        [.. assets.OfType<T>().Reverse().DistinctBy(asset => asset.Name).OrderBy(asset => asset.Name)];
}
