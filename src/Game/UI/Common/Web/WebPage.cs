using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Velquin.Game;

/// <summary>What the game can show of an HTML document: headings, paragraphs, list items and links, in reading order.</summary>
public sealed class WebPage
{
    readonly List<Block> m_blocks = [];
    readonly List<INode> m_run = [];

    WebPage(string title) => Title = title;

    public enum Kind
    {
        Heading,
        Subheading,
        Paragraph,
        ListItem,
        Link,
    }

    public string Title { get; }
    public IReadOnlyList<Block> Blocks => m_blocks;

    public static WebPage Parse(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        foreach (var unseen in document.QuerySelectorAll("script, style, template, [hidden]"))
            unseen.Remove();
        var page = new WebPage(document.Title ?? "");
        if (document.Body is { } body)
            page.Read(body, Kind.Paragraph);
        return page;
    }

    static Kind? KindOf(IElement element, Kind around) =>
        element.LocalName switch
        {
            "h1" => Kind.Heading,
            "h2" or "h3" or "h4" or "h5" or "h6" or "dt" => Kind.Subheading,
            "li" => Kind.ListItem,
            "p"
            or "div"
            or "ul"
            or "ol"
            or "dl"
            or "dd"
            or "br"
            or "hr"
            or "pre"
            or "blockquote"
            or "table"
            or "tbody"
            or "tr"
            or "main"
            or "nav"
            or "section"
            or "article"
            or "header"
            or "footer" => around,
            _ => null,
        };

    static string Tidy(string text) =>
        string.Join(' ', text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    void Read(IElement container, Kind kind)
    {
        foreach (var node in container.ChildNodes)
        {
            if (node is IElement element && KindOf(element, kind) is { } inner)
            {
                EndRun(kind);
                Read(element, inner);
            }
            else if (node is IElement or IText)
                m_run.Add(node);
        }
        EndRun(kind);
    }

    /// <summary>Words inside a text cannot be tapped, so its links follow it as blocks of their own.</summary>
    void EndRun(Kind kind)
    {
        string text = Tidy(string.Concat(m_run.Select(node => node.TextContent)));
        var links = m_run
            .SelectMany(node => node.DescendantsAndSelf<IElement>())
            .Where(element => element.Matches("a[href]"))
            .Select(link => new Block(Kind.Link, Tidy(link.TextContent), link.GetAttribute("href")!))
            .Where(link => link.Text.Length > 0)
            .ToList();
        if (text.Length > 0 && !links.Exists(link => link.Text == text))
            m_blocks.Add(new Block(kind, text));
        m_blocks.AddRange(links);
        m_run.Clear();
    }

    public sealed record Block(Kind Kind, string Text, string Target = "");
}
