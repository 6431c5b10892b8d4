/*
 * Run reads each source as XML, picks one article for each language and writes what Render makes
 * of it. Sources must therefore be well-formed XML, not just HTML; Read turns a syntax error into
 * a ContentFault with its line. A missing language is a fault too.
 */
using System.Xml;
using System.Xml.Linq;

namespace Velquin.ContentBuild;

/// <summary>
/// Makes the pages that the backend serves. A source in content/pages holds one article for each language, and becomes
/// Pages/NAME.us.html, NAME.kr.html and NAME.jp.html.
/// </summary>
public sealed class PageStep : IContentStep
{
    const string kStyle =
        "body{max-width:36em;margin:2em auto;padding:0 1em;background:#241B57;color:#FFF6E5;font:18px/1.5 Quicksand,sans-serif}"
        + "h1,h2{color:#FFC83D}a{color:#4FD8F0}";

    /// <summary>
    /// Tag is matched against an article's lang attribute; Query goes into the file name and the
    /// links.
    /// </summary>
    static readonly (string Tag, string Query)[] kLanguages = [("en", "us"), ("ko", "kr"), ("ja", "jp")];

    public void Run(BuildContext build)
    {
        foreach (var file in build.Sources("pages", "*.html"))
            build.Guard(() =>
            {
                var articles = Read(file).Elements("article").ToLookup(article => (string?)article.Attribute("lang"));
                foreach (var (tag, query) in kLanguages)
                {
                    // The heading must be a direct child, as Render takes the title from it. Of
                    // several articles that qualify, the first wins.
                    var article = articles[tag].FirstOrDefault(article => article.Element("h1") != null)
                        ?? throw new ContentFault(file, tag, "there is no article with a heading in this language");
                    build.Write(
                        $"Pages/{Path.GetFileNameWithoutExtension(file)}.{query}.html",
                        Render(article, tag, query)
                    );
                }
            });
    }

    static XElement Read(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException error)
        {
            throw new ContentFault(file, $"line {error.LineNumber}", error.Message);
        }
    }

    /// <summary>
    /// Changes the article's links in place, so render an article only once: "/terms" becomes
    /// "/terms?lang=kr", and a second pass would add the query again.
    /// </summary>
    static string Render(XElement article, string tag, string query)
    {
        // A link keeps the reader's language.
        foreach (var link in article.Descendants("a").Attributes("href").Where(link => link.Value.StartsWith('/')))
            link.Value += $"?lang={query}";
        // Title and body are built as XElement so that their text stays escaped. Only the
        // article's child elements are taken, not loose text between them.
        return $"""
            <!DOCTYPE html>
            <html lang="{tag}">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width">
            {new XElement("title", article.Element("h1")!.Value)}
            <style>{kStyle}</style>
            </head>
            {new XElement("body", article.Elements())}
            </html>

            """;
    }
}
