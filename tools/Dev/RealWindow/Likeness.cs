using SkiaSharp;

namespace Velquin.Dev;

/// <summary>How a part of the driver's screen looks now, to be recognised in a real window later.</summary>
public sealed class Likeness
{
    /// <summary>The mean difference of a colour channel, out of 255, that animation and the two renderers account for.</summary>
    const float kTolerance = 12;

    readonly SKRectI m_area;
    readonly byte[] m_expected;

    public Likeness(Vector2 centre, SKSize size)
    {
        var corner = new SKPoint(
            Screen.kWidth / 2 + centre.X - size.Width / 2,
            Screen.kHeight / 2 - centre.Y - size.Height / 2
        );
        Centre = centre;
        m_area = SKRectI.Intersect(
            SKRectI.Round(SKRect.Create(corner, size)),
            SKRectI.Create((int)Screen.kWidth, (int)Screen.kHeight)
        );
        using var picture = Camera.CaptureScreen();
        m_expected = Blurred(picture.Image, m_area);
    }

    public Vector2 Centre { get; }

    /// <summary>The area of a likeness of the whole screen, in which a <see cref="WindowFilm"/> keeps its frames.</summary>
    public static SKRectI WholeScreen => SKRectI.Create((int)Screen.kWidth, (int)Screen.kHeight);

    public bool IsShownBy(GameProcess window) => DifferenceIn(window) < kTolerance;

    /// <summary>The mean difference of a colour channel between the window and this, out of 255.</summary>
    public float DifferenceIn(GameProcess window)
    {
        using var actual = window.Grab();
        return Difference(Blurred(actual, m_area));
    }

    /// <summary>Whether a frame of a film showed it; only a likeness of the whole screen can tell.</summary>
    public bool IsShownIn(byte[] frame) =>
        m_area == WholeScreen
            ? Matches(frame)
            : throw new InvalidOperationException("A film keeps only the whole screen.");

    /// <summary>The colour channels of a small copy of the area, in which fine differences average out.</summary>
    public static byte[] Blurred(SKImage image, SKRectI area)
    {
        using var small = new SKBitmap(12, 6);
        using var part = image.Subset(area);
        part.ScalePixels(small.PeekPixels(), Texture.kSampling);
        return [.. small.Pixels.SelectMany(pixel => new[] { pixel.Red, pixel.Green, pixel.Blue })];
    }

    bool Matches(byte[] actual) => Difference(actual) < kTolerance;

    float Difference(byte[] actual) => (float)m_expected.Zip(actual, (a, b) => Math.Abs(a - b)).Average();
}
