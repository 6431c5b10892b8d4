using SkiaSharp;

namespace Velquin.Dev;

/// <summary>One captioned picture of a contact sheet.</summary>
/// <param name="Extent">What <paramref name="Draw"/> covers around its origin, in design units with y down.</param>
sealed record Cell(string Caption, SKRect Extent, Action<SKCanvas> Draw)
{
    /// <summary>Pictures of the resources, centred on one another, the first at the bottom.</summary>
    public static Cell OfPictures(string caption, params string[] names)
    {
        var pictures = names.Select(name => Resources.FindPicture(name) ?? throw Missing("picture", name)).ToArray();
        var size = pictures.Select(picture => picture.Size).Aggregate(Vector2.Max);
        return new Cell(caption, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y), canvas =>
        {
            foreach (var picture in pictures)
                TintPaint.DrawCentred(canvas, picture, Vector2.Zero, picture.Size, TintPaint.For(Colour.White, 1));
        });
    }

    /// <summary>A skeleton as it is posed, over a mark at its origin.</summary>
    public static Cell OfFigure(string caption, Skeleton skeleton)
    {
        var bounds = skeleton.Bounds();
        var extent = SKRect.Union(new SKRect(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top), SKRect.Empty);
        return new Cell(caption, extent, canvas =>
        {
            using var mark = new SKPaint { Color = SKColors.White.WithAlpha(60) };
            canvas.DrawLine(-40, 0, 40, 0, mark);
            canvas.DrawLine(0, 0, 0, 6, mark);
            SkeletonPainter.Draw(canvas, skeleton, Colour.White);
        });
    }

    public static FileNotFoundException Missing(string kind, string? name) => new($"There is no {kind} \"{name}\".");
}
