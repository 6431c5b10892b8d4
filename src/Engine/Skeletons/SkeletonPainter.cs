using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Draws posed skeletons without allocating. Main thread only.</summary>
public static class SkeletonPainter
{
    /// <summary>Draws with the skeleton's origin at the canvas's, in design units with y down.</summary>
    /// <param name="colour">Tints the figure, and fades it as a whole: its pieces never show through each other.</param>
    /// <param name="swapPage">Gives the texture to draw in place of an atlas page, or null to draw nothing.</param>
    public static void Draw(SKCanvas canvas, Skeleton skeleton, Colour colour, Func<Texture, Texture?>? swapPage = null)
    {
        var outerState = canvas.Save();
        canvas.Scale(1, -1);
        if (colour.A < 1)
            canvas.SaveLayer(skeleton.Bounds(), TintPaint.For(Colour.White, colour.A));

        foreach (var slot in skeleton.Slots)
        {
            if (slot is not { Alpha: > 0, Attachment: RegionAttachment picture })
                continue;
            if ((swapPage is null ? picture.Region.Page : swapPage(picture.Region.Page)) is not { } page)
                continue;
            var tint =
                colour.WithAlpha(1) * picture.Tint * new Colour(slot.Tint.X, slot.Tint.Y, slot.Tint.Z, slot.Alpha);
            canvas.Save();
            canvas.Concat(PixelsToSkeleton(picture, slot.Bone));
            var paint = TintPaint.For(tint, 1, slot.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
            page.Draw(canvas, picture.Region.Source, picture.Region.Kept, paint);
            canvas.Restore();
        }
        canvas.RestoreToCount(outerState);
    }

    /// <summary>What <see cref="Draw"/> covers, in the canvas's space.</summary>
    public static SKRect Bounds(Skeleton skeleton)
    {
        var bounds = skeleton.Bounds();
        return new SKRect(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top);
    }

    /// <summary>From the pixels of the untrimmed picture to the skeleton's space.</summary>
    internal static SKMatrix PixelsToSkeleton(RegionAttachment picture, Bone bone)
    {
        var unitsPerPixel = picture.Size / picture.Region.Pixels;
        var m =
            Matrix3x2.CreateTranslation(-picture.Region.Pixels / 2)
            * Matrix3x2.CreateScale(unitsPerPixel.X, -unitsPerPixel.Y)
            * picture.Stance.ToMatrix()
            * bone.Matrix;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }
}
