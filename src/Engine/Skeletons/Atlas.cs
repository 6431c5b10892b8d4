using SkiaSharp;

namespace Velquin.Engine;

/// <summary>The named pictures of one page. Immutable.</summary>
public sealed class Atlas
{
    readonly Dictionary<string, AtlasRegion> m_regions = [];

    /// <param name="description">As the content build writes it: a line for each region.</param>
    /// <exception cref="FormatException">A line is not a name and eight whole numbers.</exception>
    public Atlas(string description, Texture page)
    {
        Page = page;
        foreach (var line in description.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = line.Split(' ');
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
    }

    public Texture Page { get; }
    public IReadOnlyCollection<string> RegionNames => m_regions.Keys;

    public AtlasRegion? FindRegion(string? name) => name is null ? null : m_regions.GetValueOrDefault(name);
}
