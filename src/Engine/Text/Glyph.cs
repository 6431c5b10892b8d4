using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A character's shape in one face. <paramref name="Advance"/> is its width at font size 1.</summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>One character of a text, with the colour that markup gave it, if any.</summary>
readonly record struct Letter(int CodePoint, Glyph Glyph, SKColor? Colour)
{
    public bool IsSpace => CodePoint is ' ' or '\u3000';
    public bool IsLineFeed => CodePoint == '\n';
}
