using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>
/// An SVG file that holds a family of pictures. Each top-level <c>symbol</c> with an id and a viewBox is one picture.
/// Shapes are shared through <c>defs</c> and <c>use</c>, and varied through custom properties: a
/// <c>style="--main:#5BD66F"</c> on any ancestor or <c>use</c> fills each <c>var(--main)</c> or
/// <c>var(--main, fallback)</c> below it. The properties and shapes of art/shared.svg are known to every sheet.
/// The stroke attributes of a sheet's root are the default outline of its pictures, and its <c>data-small</c>, a length
/// in design units, asks for a small copy of each (<see cref="SvgPicture.SmallSize"/>).
/// </summary>
public sealed partial class SvgSheet
{
    static readonly XNamespace kSvg = "http://www.w3.org/2000/svg";

    readonly string m_file;
    readonly Dictionary<string, XElement> m_byId = [];

    SvgSheet(string file, XElement[] sources)
    {
        m_file = file;
        var (shared, sheet) = (sources[0], sources[^1]);
        foreach (var element in sources.Descendants())
            if (element.Attribute("id") is { } id)
                m_byId[id.Value] = element;
        var properties = WithPropertiesOf(sheet, WithPropertiesOf(shared, []));
        var small = SmallSize(sheet);
        Pictures = [.. sheet.Elements(kSvg + "symbol").Select(symbol => ToPicture(symbol, properties, small))];
    }

    public IReadOnlyList<SvgPicture> Pictures { get; }

    public static SvgSheet Load(BuildContext build, string file) => new(file, [.. Sources(build, file).Select(Parse)]);

    /// <summary>The texts that a sheet's pictures depend on.</summary>
    public static string[] Inputs(BuildContext build, string file) =>
        [.. Sources(build, file).Select(File.ReadAllText)];

    /// <summary>
    /// The files whose shapes a sheet may use: the shared one, those that its root lists in <c>data-uses</c>
    /// (relative paths, separated by spaces), and itself. Of two shapes with one id, the later holds.
    /// </summary>
    static IEnumerable<string> Sources(BuildContext build, string file)
    {
        yield return Path.Combine(build.SourceFolder, "art", "shared.svg");
        var uses = (string?)Parse(file).Attribute("data-uses") ?? "";
        foreach (var name in uses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.GetFullPath(Path.Combine(file, "..", name));
            yield return File.Exists(path) ? path : throw new ContentFault(file, "data-uses", $"{name} does not exist");
        }
        yield return file;
    }

    static XElement Parse(string file)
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

    float? SmallSize(XElement sheet) =>
        (string?)sheet.Attribute("data-small") is not { } text ? null
        : float.TryParse(text, CultureInfo.InvariantCulture, out var size) && size > 0 ? size
        : throw new ContentFault(m_file, "data-small", "it must be a length in design units");

    SvgPicture ToPicture(XElement symbol, Dictionary<string, string> properties, float? smallSize)
    {
        var name = (string?)symbol.Attribute("id") ?? throw new ContentFault(m_file, "symbol", "it has no id");
        var box = (string?)symbol.Attribute("viewBox") ?? "";
        if (
            Number().Matches(box).Select(n => float.Parse(n.Value, CultureInfo.InvariantCulture)).ToArray()
            is not [var x, var y, var width, var height]
        )
            throw new ContentFault(m_file, name, "its viewBox must be four numbers");

        var definitions = new XElement(kSvg + "defs");
        var outline = symbol
            .Parent!.Attributes()
            .Where(a => a.Name.LocalName.StartsWith("stroke", StringComparison.Ordinal));
        var body = new Expansion(this, name, definitions).Expand(new XElement(kSvg + "g", outline, symbol), properties);
        var document = new XElement(
            kSvg + "svg",
            new XAttribute("viewBox", box),
            new XAttribute("width", width),
            new XAttribute("height", height),
            definitions,
            body
        );
        return new SvgPicture(name, SKRect.Create(x, y, width, height), document, smallSize);
    }

    static Dictionary<string, string> WithPropertiesOf(XElement element, Dictionary<string, string> inherited)
    {
        var declarations = Declaration().Matches((string?)element.Attribute("style") ?? "");
        if (declarations.Count == 0)
            return inherited;
        var properties = new Dictionary<string, string>(inherited);
        foreach (Match declaration in declarations)
            properties[declaration.Groups[1].Value] = Variable()
                .Replace(declaration.Groups[2].Value.Trim(), use =>
                    properties.GetValueOrDefault(use.Groups[1].Value, use.Value)
                );
        return properties;
    }

    /// <summary>Rewrites one picture as plain SVG, since the rasteriser knows no custom properties.</summary>
    sealed class Expansion(SvgSheet sheet, string picture, XElement definitions)
    {
        readonly HashSet<XElement> m_open = [];

        public XElement Expand(XElement source, Dictionary<string, string> inherited)
        {
            if (!m_open.Add(source))
                throw Fault($"\"{(string?)source.Attribute("id")}\" uses itself");
            var copy = Copy(source, inherited);
            m_open.Remove(source);
            return copy;
        }

        XElement Copy(XElement source, Dictionary<string, string> inherited)
        {
            var properties = WithPropertiesOf(source, inherited);
            var isUse = source.Name.LocalName == "use";
            var copy = new XElement(isUse || source.Name.LocalName == "symbol" ? kSvg + "g" : source.Name);
            foreach (var attribute in source.Attributes().Where(a => a.Name.LocalName != "id"))
                copy.SetAttributeValue(attribute.Name, Resolve(attribute.Value, properties));

            if (!isUse)
                copy.Add(source.Nodes().Select(node => node is XElement child ? Expand(child, properties) : node));
            else
            {
                var offset = $" translate({Take(copy, "x") ?? "0"} {Take(copy, "y") ?? "0"})";
                copy.SetAttributeValue("transform", (Take(copy, "transform") + offset).Trim());
                var target = Expand(Find(Take(copy, "href")?.TrimStart('#') ?? ""), properties);
                // A clip path may hold shapes only, not the group that a use becomes.
                if (source.Parent?.Name.LocalName == "clipPath")
                {
                    target.SetAttributeValue(
                        "transform",
                        $"{Take(copy, "transform")} {Take(target, "transform")}".Trim()
                    );
                    return target;
                }
                copy.Add(target);
            }
            return copy;
        }

        string Resolve(string value, Dictionary<string, string> properties)
        {
            value = Variable()
                .Replace(Declaration().Replace(value, ""), use =>
                    properties.GetValueOrDefault(use.Groups[1].Value)
                    ?? (use.Groups[2].Success ? use.Groups[2].Value.Trim() : throw Fault($"{use.Value} has no value"))
                );
            // Each gradient or clip is copied for its user, so it sees that user's properties.
            return Reference()
                .Replace(value, reference =>
                {
                    var definition = Expand(Find(reference.Groups[1].Value), properties);
                    var id = $"d{definitions.Elements().Count()}";
                    definition.SetAttributeValue("id", id);
                    definitions.Add(definition);
                    return $"url(#{id})";
                });
        }

        XElement Find(string id) => sheet.m_byId.GetValueOrDefault(id) ?? throw Fault($"nothing has the id \"{id}\"");

        ContentFault Fault(string reason) => new(sheet.m_file, picture, reason);

        static string? Take(XElement element, string name)
        {
            var attribute = element.Attributes().FirstOrDefault(a => a.Name.LocalName == name);
            attribute?.Remove();
            return attribute?.Value;
        }
    }

    [GeneratedRegex(@"(--[\w-]+)\s*:([^;]*);?")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"var\((--[\w-]+)(?:,([^()]*))?\)")]
    private static partial Regex Variable();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();

    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number();
}
