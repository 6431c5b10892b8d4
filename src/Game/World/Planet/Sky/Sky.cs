using SkiaSharp;

namespace Velquin.Game;

/// <summary>
/// Draws its own colour and some soft lights as one small opaque picture, painted again only when a light changes
/// colour. Blending each light over the screen in every frame would cost as much as all the rest of the scene.
/// </summary>
/// <param name="lights">Children that are disabled, so that they do not draw themselves.</param>
sealed class Sky(params Sprite[] lights) : Widget
{
    const float kPixelsPerUnit = 0.25f;

    static readonly SKPaint s_opaque = new() { BlendMode = SKBlendMode.Src };

    readonly Colour[] m_painted = new Colour[lights.Length];
    readonly StillPicture m_still = new();
    Texture? m_picture;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        bool isStale = false;
        for (int i = 0; i < lights.Length; i++)
        {
            isStale |= m_painted[i] != lights[i].Colour;
            m_painted[i] = lights[i].Colour;
        }
        if (isStale || m_picture is null)
        {
            m_picture?.Dispose();
            m_picture = new Texture(nameof(Sky), Paint());
        }
        m_still.Draw(canvas, m_picture, Frame, s_opaque);
    }

    protected override void OnDisable() => m_still.Forget();

    protected override void OnDestroy() => m_picture?.Dispose();

    SKImage Paint()
    {
        var pixels = Size * kPixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        var canvas = surface.Canvas;
        canvas.Clear(Colour.ToSkia());
        canvas.Translate(pixels.X / 2, pixels.Y / 2);
        canvas.Scale(kPixelsPerUnit, -kPixelsPerUnit);
        foreach (var light in lights)
            TintPaint.DrawCentred(
                canvas,
                light.Texture!,
                light.Owner.Position,
                light.Size,
                TintPaint.For(light.Colour, 1)
            );
        return surface.Snapshot();
    }
}
