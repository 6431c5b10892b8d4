using SkiaSharp;

namespace Velquin.Game;

/// <summary>
/// Stars that twinkle and drift, the near ones faster: dots cost far less than a full-screen picture. They are drawn as
/// one batch of small pictures, a dot or a sparkle's stroke each: drawn as circles and ovals, the 80 stars made 2,100 of
/// the planet's 3,800 primitives, and a driver that draws on the CPU spent 0.25 ms of each frame's flush on them.
/// </summary>
sealed class Starfield : Visual
{
    internal const int kCount = 80;
    const float kSparkleRadius = 2.5f;

    /// <summary>In pixels of the sprites' picture: a dot, then a stroke lying along x, each with a pixel's margin.</summary>
    static readonly SKRect s_dotCell = SKRect.Create(0, 0, 32, 32);
    static readonly SKRect s_strokeCell = SKRect.Create(0, 32, 64, 8);
    const float kDotRadius = 15;

    /// <summary>
    /// A stroke's half length and half thickness. The thickness shrinks with the length as a star dims; at a large star's
    /// brightest it is about 0.9 units to either side.
    /// </summary>
    static readonly SKSize s_strokeRadii = new(31, 3);

    static readonly Colour[] s_tints = [Colour.White, Theme.MutedOnDark, Theme.PaleGold, Theme.PaleCyan];

    /// <summary>Blending between mip levels too, which keeps a dot of two pixels round.</summary>
    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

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

    readonly Texture m_sprites = new(nameof(Starfield), MakeSprites());

    /// <summary>The batch: a dot for every star, then two strokes for every large one, across and along.</summary>
    readonly SKRect[] m_cells;
    readonly SKRotationScaleMatrix[] m_places;
    readonly SKColor[] m_colours;

    public Starfield()
    {
        var large = m_stars.Count(star => star.Radius >= kSparkleRadius);
        m_cells = [.. Enumerable.Repeat(s_dotCell, kCount), .. Enumerable.Repeat(s_strokeCell, 2 * large)];
        (m_places, m_colours) = (new SKRotationScaleMatrix[m_cells.Length], new SKColor[m_cells.Length]);
    }

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        if (m_sprites.Decoded(canvas, SKRect.Create(Screen.kWidth, Screen.kHeight)).Image is not { } sprites)
            return;
        int stroke = kCount;
        for (int i = 0; i < m_stars.Length; i++)
        {
            var (x, y, radius, glow) = Place(i);
            var tint = Tint(i, opacity * glow);
            m_places[i] = SKRotationScaleMatrix.Create(
                radius / kDotRadius,
                0,
                x,
                y,
                s_dotCell.Width / 2,
                s_dotCell.Height / 2
            );
            m_colours[i] = tint;
            if (radius < kSparkleRadius)
                continue;
            float scale = radius * 3.6f * glow / s_strokeRadii.Width;
            foreach (var turn in (ReadOnlySpan<float>)[0, MathF.PI / 2])
            {
                m_places[stroke] = SKRotationScaleMatrix.Create(
                    scale,
                    turn,
                    x,
                    y,
                    s_strokeCell.Width / 2,
                    s_strokeCell.Height / 2
                );
                m_colours[stroke++] = tint;
            }
        }
        canvas.DrawAtlas(sprites, m_cells, m_places, m_colours, SKBlendMode.Modulate, s_sampling, null);
    }

    protected override void OnDestroy() => m_sprites.Dispose();

    static SKImage MakeSprites()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 40, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(s_dotCell.MidX, s_dotCell.MidY, kDotRadius, white);
        canvas.DrawOval(s_strokeCell.MidX, s_strokeCell.MidY, s_strokeRadii.Width, s_strokeRadii.Height, white);
        return surface.Snapshot();
    }

    static SKColor Tint(int i, float alpha) => s_tints[i % s_tints.Length].ToSkia(alpha);

    /// <summary>Where the star is now, and how bright.</summary>
    internal (float X, float Y, float Radius, float Glow) Place(int i)
    {
        var (home, radius, phase) = m_stars[i];
        float drifted = (float)((home.X + Time.UnscaledNow * radius * radius * 0.0016) % 1);
        float x = (0.5f - drifted) * (Screen.kWidth + 20);
        float y = (home.Y - 0.5f) * Screen.kHeight;
        float glow = 0.6f + 0.4f * (float)Math.Sin(Time.UnscaledNow * (0.8 + phase / 4) + phase);
        return (x, y, radius, glow);
    }
}
