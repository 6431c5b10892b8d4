using SkiaSharp;

namespace Velquin.Game;

/// <summary>Stars that twinkle and drift, the near ones faster. Dots cost far less than a full-screen picture.</summary>
sealed class Starfield : Visual
{
    const int kCount = 80;
    const float kSparkleRadius = 2.5f;

    static readonly SKPaint s_paint = new() { IsAntialias = true };
    static readonly Colour[] s_tints = [Colour.White, Theme.MutedOnDark, Theme.PaleGold, Theme.PaleCyan];

    readonly (Vector2 Home, float Radius, float Phase)[] m_stars =
    [
        .. Enumerable
            .Range(0, kCount)
            .Select(_ =>
                (
                    new Vector2(Rng.Value, Rng.Value),
                    0.9f + 1.9f * Rng.Value * Rng.Value + 0.4f * Rng.Value,
                    Rng.Value * MathF.Tau
                )
            ),
    ];

    /// <summary>
    /// All the dots first and then all the sparkles, so that the card gets one batch of each: dot, sparkle, dot in
    /// turn made a draw of every few stars, and the fever's first frames on a driver that draws on the CPU about a
    /// millisecond longer.
    /// </summary>
    protected override void Draw(SKCanvas canvas, float opacity)
    {
        for (int i = 0; i < m_stars.Length; i++)
        {
            var (x, y, radius, glow) = Place(i);
            s_paint.Color = Tint(i, opacity * glow);
            canvas.DrawCircle(x, y, radius, s_paint);
        }
        for (int i = 0; i < m_stars.Length; i++)
        {
            var (x, y, radius, glow) = Place(i);
            if (radius < kSparkleRadius)
                continue;
            s_paint.Color = Tint(i, opacity * glow);
            canvas.DrawOval(x, y, radius * 3.6f * glow, 0.9f, s_paint);
            canvas.DrawOval(x, y, 0.9f, radius * 3.6f * glow, s_paint);
        }
    }

    static SKColor Tint(int i, float alpha) => s_tints[i % s_tints.Length].ToSkia(alpha);

    /// <summary>Where the star is now, and how bright.</summary>
    (float X, float Y, float Radius, float Glow) Place(int i)
    {
        var (home, radius, phase) = m_stars[i];
        float drifted = (float)((home.X + Time.UnscaledNow * radius * radius * 0.0016) % 1);
        float x = (0.5f - drifted) * (Screen.kWidth + 20);
        float y = (home.Y - 0.5f) * Screen.kHeight;
        float glow = 0.6f + 0.4f * (float)Math.Sin(Time.UnscaledNow * (0.8 + phase / 4) + phase);
        return (x, y, radius, glow);
    }
}
