using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// Colour markup: <c>[RRGGBB]</c> begins a colour and <c>[-]</c> returns to the one before. A marked colour is never
/// tinted by the label's own, so <c>[c]</c> and <c>[/c]</c>, which ask for just that, are only skipped.
/// Brackets around anything else are ordinary text.
/// </summary>
static class Markup
{
    const int kColourTagLength = 8;

    public static void Read(ReadOnlySpan<char> text, bool readTags, string? font, List<Letter> letters)
    {
        Stack<SKColor>? colours = null;
        while (!text.IsEmpty)
        {
            if (readTags && text[0] == '[' && ReadTag(text, ref colours) is > 0 and var tagLength)
            {
                text = text[tagLength..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\r')
                continue;
            var glyph = Fonts.GlyphFor(Rune.IsControl(rune) ? ' ' : rune.Value, font);
            letters.Add(new Letter(rune.Value, glyph, colours is { Count: > 0 } ? colours.Peek() : null));
        }
    }

    /// <summary>Applies the tag that the text begins with and returns its length, or 0 when it is no tag.</summary>
    static int ReadTag(ReadOnlySpan<char> text, ref Stack<SKColor>? colours)
    {
        if (text.StartsWith("[-]"))
        {
            colours?.TryPop(out _);
            return 3;
        }
        if (text.StartsWith("[c]"))
            return 3;
        if (text.StartsWith("[/c]"))
            return 4;
        if (
            text.Length >= kColourTagLength
            && text[kColourTagLength - 1] == ']'
            && uint.TryParse(text[1..(kColourTagLength - 1)], NumberStyles.AllowHexSpecifier, null, out uint rgb)
        )
        {
            (colours ??= []).Push(new SKColor(0xFF000000 | rgb));
            return kColourTagLength;
        }
        return 0;
    }
}
