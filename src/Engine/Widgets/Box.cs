using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A rounded rectangle in its <see cref="Visual.Colour"/>, sharp at any size, with optional trimmings.</summary>
public class Box : Widget, IFillable
{
    const float kGlossHeight = 7;

    static readonly SKPaint s_fill = new() { IsAntialias = true };
    static readonly SKPaint s_stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    /// <summary>Limited to half the shorter side, so infinity makes a pill.</summary>
    public float Radius { get; set; }

    /// <summary>The outline lies inside the size.</summary>
    public float OutlineWidth { get; set; }
    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>Leaves the inside unpainted.</summary>
    public bool IsHollow { get; set; }

    /// <summary>The height of a lip along the bottom, which makes the face look raised.</summary>
    public float ShadeHeight { get; set; }
    public Colour ShadeColour { get; set; } = Colour.Black;

    /// <summary>The opacity of a white streak along the top.</summary>
    public float Gloss { get; set; }

    /// <summary>How far a shadow in the outline's colour falls below the box.</summary>
    public float Shadow { get; set; }

    /// <summary>Shortens the box from the right. Above 0 it stays long enough for its round ends.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (FillAmount <= 0)
            return;
        var frame = Frame;
        float radius = Math.Min(Radius, Math.Min(frame.Width, frame.Height) / 2);
        if (FillAmount < 1)
            frame.Right = frame.Left + Math.Max(frame.Width * FillAmount, radius * 2);
        float trimOpacity = opacity * Alpha;

        if (Shadow > 0)
        {
            var shadow = new SKRect(frame.Left, frame.Bottom - radius * 2, frame.Right, frame.Bottom + Shadow);
            Fill(canvas, shadow, radius, OutlineColour.ToSkia(trimOpacity * 0.4f));
        }

        // The fill reaches halfway under the outline, so that no seam shows between them.
        var body = SKRect.Inflate(frame, -OutlineWidth / 2, -OutlineWidth / 2);
        radius = Math.Max(0, radius - OutlineWidth / 2);
        if (ShadeHeight > 0)
            Fill(canvas, body, radius, ShadeColour.ToSkia(trimOpacity));
        if (!IsHollow)
            Fill(canvas, body with { Bottom = body.Bottom - ShadeHeight }, radius, Colour.ToSkia(opacity));
        if (Gloss > 0)
            DrawGloss(canvas, body, radius, trimOpacity);
        if (OutlineWidth > 0)
        {
            s_stroke.Color = OutlineColour.ToSkia(trimOpacity);
            s_stroke.StrokeWidth = OutlineWidth;
            canvas.DrawRoundRect(body, radius, radius, s_stroke);
        }
    }

    void DrawGloss(SKCanvas canvas, SKRect body, float radius, float opacity)
    {
        float height = Math.Min(kGlossHeight, body.Height / 4);
        float margin = radius * 0.65f;
        float top = body.Top + OutlineWidth / 2 + Math.Min(5, body.Height / 10);
        var streak = new SKRect(body.Left + margin, top, body.Right - margin, top + height);
        Fill(canvas, streak, height / 2, Colour.White.ToSkia(opacity * Gloss));
    }

    static void Fill(SKCanvas canvas, SKRect rect, float radius, SKColor colour)
    {
        s_fill.Color = colour;
        canvas.DrawRoundRect(rect, radius, radius, s_fill);
    }
}
