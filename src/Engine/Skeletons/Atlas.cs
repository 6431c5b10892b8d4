using SkiaSharp;

namespace Velquin.Engine;

/// <summary>The named pictures of a figure's pages. Immutable.</summary>
public sealed class Atlas
{
    readonly Dictionary<string, AtlasRegion> m_regions = [];

    /// <param name="description">
    /// As the content build writes it: a line for each region, with the regions of other pages than the first after a
    /// line "page NAME".
    /// </param>
    /// <param name="findPage">Gives the page of a name; null when there is none.</param>
    /// <exception cref="FormatException">A line is neither a region nor a page that exists.</exception>
    public Atlas(string description, Texture firstPage, Func<string, Texture?> findPage)
    {
        var page = firstPage;
        List<Texture> pages = [page];
        foreach (var line in description.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = line.Split(' ');
            if (words is ["page", var name])
            {
                pages.Add(page = findPage(name) ?? throw new FormatException($"There is no atlas page {name}."));
                continue;
            }
            if (
                Array.ConvertAll(words[1..], int.Parse)
                is not [var x, var y, var width, var height, var left, var top, var fullWidth, var fullHeight]
            )
                throw new FormatException($"Not an atlas region: {line}");
            m_regions[words[0]] = new AtlasRegion(
                words[0],
                page,
                SKRect.Create(x, y, width, height),
                SKRect.Create(left, top, width, height),
                new Vector2(fullWidth, fullHeight)
            );
        }
        Pages = pages;
    }

    /// <summary>The first page holds what the figure shows at setup.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyCollection<string> RegionNames => m_regions.Keys;

    public AtlasRegion? FindRegion(string? name) => name is null ? null : m_regions.GetValueOrDefault(name);
}
