using SkiaSharp;

namespace Velquin.Engine;

/// <summary>The system's fonts: one bold, rounded face for the game, and others for the characters it lacks.</summary>
static class Fonts
{
    const float kMeasuringSize = 256;

    static readonly string[] s_preferredFamilies =
    [
        "Quicksand",
        "Arial Rounded MT Bold",
        "Nunito",
        "Segoe UI",
        "Helvetica Neue",
        "DejaVu Sans",
    ];

    // Japanese comes first, because only it uses the ideographs whose shapes differ between the two.
    static readonly string[] s_languages = ["ja", "ko"];

    static readonly List<SKFont> s_faces = [Open(FindMainFace())];
    static readonly Dictionary<string, SKFont> s_families = [];
    static readonly Dictionary<(int CodePoint, string? Family), Glyph> s_glyphs = [];

    /// <summary>The glyph from the first face that has the character, or the main face's "missing" box.</summary>
    /// <param name="family">A system font to try before the others.</param>
    public static Glyph GlyphFor(int codePoint, string? family)
    {
        if (s_glyphs.TryGetValue((codePoint, family), out var glyph))
            return glyph;

        var font =
            family is not null && OpenFamily(family) is var chosen && chosen.ContainsGlyph(codePoint)
                ? chosen
                : s_faces.Find(face => face.ContainsGlyph(codePoint)) ?? AddFallback(codePoint) ?? s_faces[0];
        ushort id = font.GetGlyph(codePoint);
        font.Size = kMeasuringSize;
        float advance = font.GetGlyphWidths([id])[0] / kMeasuringSize;
        return s_glyphs[(codePoint, family)] = new Glyph(font, id, advance);
    }

    static SKFont OpenFamily(string family) =>
        s_families.GetValueOrDefault(family)
        ?? (s_families[family] = Open(SKTypeface.FromFamilyName(family, SKFontStyle.Bold)));

    static SKFont? AddFallback(int codePoint)
    {
        var face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, s_languages, codePoint);
        if (face == null)
            return null;
        s_faces.Add(Open(face));
        return s_faces[^1];
    }

    static SKTypeface FindMainFace()
    {
        foreach (string family in s_preferredFamilies)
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
