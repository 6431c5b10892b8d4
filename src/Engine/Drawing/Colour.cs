/*
 * Holds a tint as unclamped floats, so that multiplying, blending and fading lose nothing to
 * rounding; channels are limited to 0 to 1 and made bytes only in the conversion to Skia's colour.
 */
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Rgb(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// Opacity is blended apart from the colour, and t is not clamped: halfway from Clear to White
    /// is half-opaque mid-grey, not half-opaque white.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <param name="opacity">Multiplies the colour's own.</param>
    public SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    /// <summary>
    /// The cast drops the fraction, so adding a half rounds to nearest: 0.5 gives 127.5 + 0.5 =
    /// 128. Without the clamp, a channel above 1 would not fit the byte.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
