using SkiaSharp;

namespace Velquin.Game;

/// <summary>
/// Draws its own colour and some soft lights as one small opaque picture, painted again only when a light changes
/// colour as the picture holds it, eight bits a channel: a fade's frames that move no light by a level keep the
/// picture. Blending each light over the screen in every frame would cost as much as all the rest of the scene. A light
/// is scaled to the picture's size once, and only tinted at each painting: scaling the glows afresh in every frame of a
/// colour's fade, as the planet's sky has for 3 s from each entry, took 2-3 ms of each.
/// </summary>
/// <param name="lights">Children that are disabled, so that they do not draw themselves.</param>
sealed class Sky(params Sprite[] lights) : Widget
{
    const float kPixelsPerUnit = 0.25f;

    static readonly SKPaint s_opaque = new() { BlendMode = SKBlendMode.Src };

    readonly SKColor[] m_painted = new SKColor[lights.Length];
    readonly StillPicture m_still = new();
    readonly Glow?[] m_glows = new Glow?[lights.Length];
    Texture? m_picture;

    /// <summary>How many times the picture has been painted, for tests.</summary>
    internal int Paintings { get; private set; }

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        bool isStale = false;
        for (int i = 0; i < lights.Length; i++)
        {
            var colour = lights[i].Colour.ToSkia();
            isStale |= m_painted[i] != colour;
            m_painted[i] = colour;
        }
        if (isStale || m_picture is null)
        {
            m_picture?.Dispose();
            m_picture = new Texture(nameof(Sky), Paint());
            Paintings++;
        }
        m_still.Draw(canvas, m_picture, Frame, s_opaque);
    }

    protected override void OnDisable() => m_still.Forget();

    protected override void OnDestroy()
    {
        m_picture?.Dispose();
        foreach (var glow in m_glows)
            glow?.Image.Dispose();
    }

    internal SKImage Paint()
    {
        var pixels = Size * kPixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        var canvas = surface.Canvas;
        canvas.Clear(Colour.ToSkia());
        for (int i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            if (GlowOf(i) is not { } glow)
                continue;
            // Where the light's centre falls, the picture's y running down.
            var centre = pixels / 2 + new Vector2(light.Owner.Position.X, -light.Owner.Position.Y) * kPixelsPerUnit;
            canvas.DrawImage(
                glow.Image,
                centre.X - glow.Image.Width / 2f,
                centre.Y - glow.Image.Height / 2f,
                SKSamplingOptions.Default,
                TintPaint.For(light.Colour, 1)
            );
        }
        return surface.Snapshot();
    }

    /// <summary>The light's picture, white, at the size at which the sky paints it; null while it has no picture.</summary>
    Glow? GlowOf(int i)
    {
        var (texture, size) = (lights[i].Texture, lights[i].Size);
        if (texture is null)
            return null;
        if (m_glows[i] is { } made && made.Texture == texture && made.Size == size)
            return made;
        m_glows[i]?.Image.Dispose();
        var pixels = size * kPixelsPerUnit;
        var info = new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(info.Width / 2f, info.Height / 2f);
        canvas.Scale(kPixelsPerUnit, -kPixelsPerUnit);
        TintPaint.DrawCentred(canvas, texture, Vector2.Zero, size, TintPaint.For(Colour.White, 1));
        return m_glows[i] = new Glow(texture, size, surface.Snapshot());
    }

    sealed record Glow(Texture Texture, Vector2 Size, SKImage Image);
}
