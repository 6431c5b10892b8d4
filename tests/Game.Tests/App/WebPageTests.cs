/*
 * Feeds WebPage.Parse one untidy page and compares the title and the whole block list, order
 * included.
 */
using static Velquin.Game.WebPage;

namespace Velquin.Game.Tests;

public sealed class WebPageTests
{
    [Fact]
    public void APageIsReadIntoBlocksWithItsLinksAfterTheirText()
    {
        // Covers entities, skipped scripts and comments, a nested list and unclosed li and p tags.
        // The br splits the div in two: the text before it becomes one paragraph with its line
        // break collapsed, followed by its link, then Repeat.
        var page = Parse(
            """
            <title>Help</title><h1>Ore &amp; gold</h1><script>alert(1)</script><!-- unseen -->
            <div>Dig <b>deep</b>,
                then <a href="sell.html">sell</a>.<br>Repeat.</div>
            <h2>More</h2><ul><li>Tips<ul><li><a href="/lab">Lab</a></ul><li><p>Unclosed
            """
        );

        Assert.Equal("Help", page.Title);
        Assert.Equal(
            [
                new Block(Kind.Heading, "Ore & gold"),
                new Block(Kind.Paragraph, "Dig deep, then sell."),
                new Block(Kind.Link, "sell", "sell.html"),
                new Block(Kind.Paragraph, "Repeat."),
                new Block(Kind.Subheading, "More"),
                new Block(Kind.ListItem, "Tips"),
                new Block(Kind.Link, "Lab", "/lab"),
                new Block(Kind.ListItem, "Unclosed"),
            ],
            page.Blocks
        );
    }
}
