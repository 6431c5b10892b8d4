/*
 * Checks how an atlas description assigns its regions to pages, using two blank textures and a
 * lookup that knows one page name.
 */
using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void RegionsAfterAPageLineLieOnThatPage_AndAMissingPageIsAFault()
    {
        using var first = Square();
        using var second = Square();
        const string kDescription = """
            a 0 0 2 2 0 0 2 2
            page Doll-2
            b 0 0 2 2 0 0 2 2
            page 1 1 2 2 0 0 4 4
            """;

        // The last line begins with "page" but has eight numbers after it, so it is a region of
        // that name and lies on the page named before it.
        var atlas = new Atlas(kDescription, first, name => name == "Doll-2" ? second : null);

        Assert.Same(first, atlas.FindRegion("a")!.Page);
        Assert.Same(second, atlas.FindRegion("b")!.Page);
        Assert.Same(second, atlas.FindRegion("page")!.Page);
        Assert.Equal([first, second], atlas.Pages);
        Assert.Throws<FormatException>(() => new Atlas("page Doll-3", first, _ => null));
    }

    static Texture Square()
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4));
        return new Texture("Page", surface.Snapshot());
    }
}
