using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// The faces that texts are drawn with. Those that travel with the game, in the resource folder's Fonts/, come before
/// any of the system's: the rounded Latin face, then the Japanese and the Korean face, the current language's first,
/// because the two draw the same ideographs in different shapes. The system's fonts serve only what those lack.
/// </summary>
static class Fonts
{
    public const string kFolder = "Fonts";
    public const string kLatinFile = "Quicksand-Bold.ttf";
    public const string kIdeographFile = "NotoSansCJK-Bold.ttc";

    const float kMeasuringSize = 256;

    /// <summary>The faces of the collection that the game draws with, by the language that they are for.</summary>
    static readonly (string Language, string Family, string Tag)[] s_ideographFaces =
    [
        (Localization.kJapanese, "Noto Sans CJK JP", "ja"),
        (Localization.kKorean, "Noto Sans CJK KR", "ko"),
    ];

    /// <summary>Where the game has no face of its own, the first of these that the system has.</summary>
    static readonly string[] s_systemFamilies =
    [
        "Quicksand",
        "Arial Rounded MT Bold",
        "Nunito",
        "Segoe UI",
        "Helvetica Neue",
        "DejaVu Sans",
    ];

    static readonly Dictionary<(int CodePoint, string? Family, string Language), Glyph> s_glyphs = [];
    static readonly Dictionary<string, SKFont> s_families = [];
    static readonly HashSet<int> s_missing = [];

    static string? s_folder;
    static SKFont s_main = null!;
    static List<(string Language, string Tag, SKFont Font)>? s_ideographs;
    static readonly List<SKFont> s_systemFallbacks = [];

    /// <summary>The glyph from the first face that has the character, or the main face's "missing" box.</summary>
    /// <param name="family">A system font to try before the others.</param>
    public static Glyph GlyphFor(int codePoint, string? family) => GlyphFor(codePoint, family, Localization.Language);

    static Glyph GlyphFor(int codePoint, string? family, string language)
    {
        LoadFrom(Resources.Folder);
        var key = (codePoint, family, language);
        if (s_glyphs.TryGetValue(key, out var glyph))
            return glyph;

        var font =
            family is not null && OpenFamily(family) is var chosen && chosen.ContainsGlyph(codePoint)
                ? chosen
                : Chain(language).FirstOrDefault(face => face.ContainsGlyph(codePoint))
                    ?? AddSystemFallback(codePoint, language)
                    ?? Missing(codePoint);
        ushort id = font.GetGlyph(codePoint);
        font.Size = kMeasuringSize;
        float advance = font.GetGlyphWidths([id])[0] / kMeasuringSize;
        return s_glyphs[key] = new Glyph(font, id, advance);
    }

    /// <summary>The faces in the order in which they are asked for a character.</summary>
    /// <remarks>Lazily, so that the large collection of ideographs is opened only for a character that the main face lacks.</remarks>
    static IEnumerable<SKFont> Chain(string language)
    {
        yield return s_main;
        foreach (var face in Ideographs.Where(face => face.Language == language))
            yield return face.Font;
        foreach (var face in Ideographs.Where(face => face.Language != language))
            yield return face.Font;
        foreach (var font in s_systemFallbacks)
            yield return font;
    }

    static List<(string Language, string Tag, SKFont Font)> Ideographs
    {
        get
        {
            if (s_ideographs is null)
            {
                s_ideographs = OpenIdeographFaces(Path.Combine(s_folder!, kFolder, kIdeographFile));
                EngineLog.Info(
                    s_ideographs.Count == 0
                        ? "Fonts: no ideographs of the game's own, so the system's"
                        : "Fonts: " + string.Join(", ", s_ideographs.Select(face => face.Font.Typeface.FamilyName))
                );
            }
            return s_ideographs;
        }
    }

    /// <summary>Takes the game's own faces from a resource folder, once for each folder.</summary>
    static void LoadFrom(string resourceFolder)
    {
        if (s_folder == resourceFolder)
            return;
        s_folder = resourceFolder;
        s_glyphs.Clear();
        var folder = Path.Combine(resourceFolder, kFolder);
        var latin = Path.Combine(folder, kLatinFile);
        s_main = Open(File.Exists(latin) ? SKTypeface.FromFile(latin) : FindSystemFace());
        if (s_main.Typeface is not { GlyphCount: > 0 })
            EngineLog.Error($"There is no font to draw texts with: neither {latin} nor any of the system's.");
        // Opened when first needed, from this folder.
        s_ideographs = null;
        EngineLog.Info($"Fonts: {s_main.Typeface.FamilyName}");
    }

    static List<(string Language, string Tag, SKFont Font)> OpenIdeographFaces(string collection)
    {
        var found = new List<(string, string, SKFont)>();
        if (!File.Exists(collection))
            return found;
        // A collection's faces are opened by index; the family tells which one is which.
        for (var index = 0; found.Count < s_ideographFaces.Length; index++)
        {
            var face = SKTypeface.FromFile(collection, index);
            if (face is null)
                break;
            var match = Array.FindIndex(s_ideographFaces, wanted => wanted.Family == face.FamilyName);
            if (match < 0)
                face.Dispose();
            else
                found.Add((s_ideographFaces[match].Language, s_ideographFaces[match].Tag, Open(face)));
        }
        return found;
    }

    static SKFont OpenFamily(string family) =>
        s_families.GetValueOrDefault(family)
        ?? (s_families[family] = Open(SKTypeface.FromFamilyName(family, SKFontStyle.Bold)));

    static SKFont? AddSystemFallback(int codePoint, string language)
    {
        string[] tags =
        [
            .. s_ideographFaces.Where(face => face.Language == language).Select(face => face.Tag),
            .. s_ideographFaces.Where(face => face.Language != language).Select(face => face.Tag),
        ];
        var face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, tags, codePoint);
        if (face == null)
            return null;
        var font = Open(face);
        if (!font.ContainsGlyph(codePoint))
            return null;
        s_systemFallbacks.Add(font);
        return font;
    }

    static SKFont Missing(int codePoint)
    {
        if (s_missing.Add(codePoint))
            EngineLog.Warning($"No font has the letter U+{codePoint:X4}.");
        return s_main;
    }

    static SKTypeface FindSystemFace()
    {
        foreach (string family in s_systemFamilies)
        {
            using var styles = SKFontManager.Default.GetFontStyles(family);
            if (styles.Count > 0)
                return styles.CreateTypeface(SKFontStyle.Bold);
        }
        return SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold);
    }

    // Unhinted, linear metrics make a text equally wide at every window size, so one layout serves them all.
    static SKFont Open(SKTypeface face) =>
        new(face)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
}
