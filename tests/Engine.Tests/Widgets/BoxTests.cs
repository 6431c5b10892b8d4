using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class BoxTests : StageTest
{
    const int kSide = 160;

    /// <summary>
    /// A box turned by other than a right angle has its outline filled under its face where the face hides the outline's
    /// inner half; it must look as the stroked outline does, and a box that shows through is stroked as ever.
    /// </summary>
    [Theory]
    // Turned and opaque: only the edges' smoothing may differ.
    [InlineData(13f, 1f, 0.5f)]
    [InlineData(-40f, 1f, 0.5f)]
    // A right angle, or a face that shows through: stroked, so the very same pixels.
    [InlineData(90f, 1f, 0f)]
    [InlineData(13f, 0.6f, 0f)]
    public void ATurnedBoxLooksAsItsStrokedOutlineDoes(float degrees, float faceAlpha, float mostMeanDifference)
    {
        var box = new Box
        {
            Size = new Vector2(90, 60),
            Radius = 14,
            OutlineWidth = 8,
            OutlineColour = new Colour(0.1f, 0.2f, 0.6f),
            ShadeHeight = 6,
            ShadeColour = new Colour(0.3f, 0.1f, 0.1f),
            Colour = new Colour(0.9f, 0.8f, 0.2f, faceAlpha),
        };
        new SceneObject("Box").With(box);

        using var drawn = Draw(degrees, canvas => box.Draw(canvas, 1));
        using var stroked = Draw(degrees, canvas => StrokedAsEver(canvas, box));

        var (mean, most) = Differences(drawn, stroked);
        Assert.True(mean <= mostMeanDifference, $"The pixels differ by {mean:0.000} on average, {most} at most.");
        if (mostMeanDifference == 0)
            Assert.Equal(0, most);
    }

    static SKBitmap Draw(float degrees, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(kSide, kSide, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.Translate(kSide / 2f, kSide / 2f);
        canvas.RotateDegrees(degrees);
        draw(canvas);
        return bitmap;
    }

    /// <summary>The face, its lip and the outline stroked over them, as a box was drawn at any angle before.</summary>
    static void StrokedAsEver(SKCanvas canvas, Box box)
    {
        var body = SKRect.Inflate(box.Frame, -box.OutlineWidth / 2, -box.OutlineWidth / 2);
        var radius = box.Radius - box.OutlineWidth / 2;
        using var paint = new SKPaint { IsAntialias = true, Color = box.ShadeColour.ToSkia(box.Alpha) };
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Color = box.Colour.ToSkia(1);
        canvas.DrawRoundRect(body with { Bottom = body.Bottom - box.ShadeHeight }, radius, radius, paint);
        paint.Color = box.OutlineColour.ToSkia(box.Alpha);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = box.OutlineWidth;
        canvas.DrawRoundRect(body, radius, radius, paint);
    }

    /// <summary>The mean difference of a channel over all pixels, and the largest.</summary>
    static (double Mean, int Most) Differences(SKBitmap a, SKBitmap b)
    {
        var (sum, most) = (0L, 0);
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        for (var i = 0; i < left.Length; i++)
        {
            var difference = Math.Abs(left[i] - right[i]);
            (sum, most) = (sum + difference, Math.Max(most, difference));
        }
        return ((double)sum / left.Length, most);
    }
}
