using SkiaSharp;

namespace Velquin.Game;

/// <summary>Dims the whole screen but for a rounded hole. Its object lies at the middle of the screen.</summary>
public sealed class TutorialVeil : Widget
{
    public const float kHoleRadius = 30;

    public Vector2 HoleCentre { get; set; }
    public Vector2 HoleSize { get; set; }

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        var hole = SKRect.Create(HoleCentre.X - HoleSize.X / 2, -HoleCentre.Y - HoleSize.Y / 2, HoleSize.X, HoleSize.Y);
        using var inner = new SKRoundRect(hole, kHoleRadius);
        using var paint = new SKPaint { ColorF = new(Colour.R, Colour.G, Colour.B, Colour.A * opacity) };
        canvas.Save();
        canvas.ClipRoundRect(inner, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(Frame, paint);
        canvas.Restore();
    }
}
