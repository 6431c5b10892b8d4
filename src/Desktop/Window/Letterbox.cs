using SkiaSharp;

namespace Velquin.Desktop;

/// <summary>Where the design area lies in a window of some size: as large as fits, and centred.</summary>
readonly struct Letterbox(int width, int height)
{
    readonly float m_scale = Math.Min(width / Screen.kWidth, height / Screen.kHeight);
    readonly Vector2 m_centre = new(width / 2f, height / 2f);

    public SKRect Viewport
    {
        get
        {
            var (topLeft, size) = (m_centre - Screen.Size * m_scale / 2, Screen.Size * m_scale);
            return SKRect.Create(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    public Vector2 ToDesign(float x, float y) => new Vector2(x - m_centre.X, m_centre.Y - y) / m_scale;

    public Vector2 ToWindow(Vector2 design) => m_centre + design * new Vector2(m_scale, -m_scale);
}
