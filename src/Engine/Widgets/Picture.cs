using SkiaSharp;

namespace Velquin.Engine;

public enum FillDirection
{
    LeftToRight,
    BottomToTop,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}

/// <summary>Shows a texture, tinted by its <see cref="Visual.Colour"/>. Without one it draws nothing.</summary>
public class Picture : Widget, IFillable
{
    StillPicture m_still = new();

    /// <summary>The picture does not own it.</summary>
    public Texture? Texture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            m_still.Forget();
            OnNaturalSizeChanged();
        }
    }

    /// <summary>Fits the texture inside the size instead of stretching it.</summary>
    public bool KeepAspect { get; set; } = true;

    /// <summary>Nine-slice: these margins of the texture, in design units, keep their size while the rest stretches.</summary>
    public Insets Border { get; set; }

    public float FillAmount { get; set; } = 1;
    public FillDirection FillDirection { get; set; }

    protected internal override float NaturalWidth =>
        Texture is null ? 0
        : FixedSize.Y > 0 ? FixedSize.Y * Texture.Width / Texture.Height
        : Texture.Size.X;

    protected internal override float NaturalHeight(float width) =>
        Texture is null ? 0
        : FixedSize.X > 0 ? width * Texture.Height / Texture.Width
        : Texture.Size.Y;

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (Texture is not { IsDisposed: false } texture || FillAmount <= 0)
            return;
        var paint = TintPaint.For(Colour, opacity);
        var area = KeepAspect && Border == default ? Frame.AspectFit(new SKSize(texture.Width, texture.Height)) : Frame;
        if (FillAmount >= 1)
            DrawWhole(canvas, texture, area, paint);
        else if (FillDirection == FillDirection.Clockwise)
            DrawSector(canvas, texture, area, paint);
        else
        {
            canvas.Save();
            canvas.ClipRect(
                FillDirection == FillDirection.LeftToRight
                    ? area with
                    {
                        Right = area.Left + area.Width * FillAmount,
                    }
                    : area with
                    {
                        Top = area.Bottom - area.Height * FillAmount,
                    }
            );
            DrawWhole(canvas, texture, area, paint);
            canvas.Restore();
        }
    }

    protected override void OnDisable() => m_still.Forget();

    protected internal override void OnCloned() => m_still = new();

    void DrawWhole(SKCanvas canvas, Texture texture, SKRect area, SKPaint paint)
    {
        if (Border == default)
        {
            m_still.Draw(canvas, texture, area, paint);
            return;
        }

        // The corners keep their natural size.
        var natural = SKRect.Create(texture.Size.X, texture.Size.Y);
        var (image, scale) = texture.Decoded(canvas, natural);
        if (image is null)
            return;
        // Skia keeps the corners at one unit a pixel, so the slices are drawn in the image's own scale.
        var pixelsPerUnit = Texture.kPixelsPerUnit * scale;
        var middle = new SKRect(Border.Left, Border.Top, natural.Right - Border.Right, natural.Bottom - Border.Bottom);
        var toPixels = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        canvas.Save();
        canvas.Scale(1 / pixelsPerUnit);
        canvas.DrawImageNinePatch(
            image,
            SKRectI.Round(toPixels.MapRect(middle)),
            toPixels.MapRect(area),
            SKFilterMode.Linear,
            paint
        );
        canvas.Restore();
    }

    // A sector painted with the texture is much cheaper than clipping to its path.
    void DrawSector(SKCanvas canvas, Texture texture, SKRect area, SKPaint paint)
    {
        var (shader, scale) = texture.Shader(canvas, area);
        if (shader is null)
            return;
        var pixels = SKRect.Create(texture.Width * scale, texture.Height * scale);
        paint.Shader = shader;
        canvas.Save();
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / pixels.Width, area.Height / pixels.Height);
        canvas.DrawArc(
            SKRect.Inflate(pixels, pixels.Width / 4, pixels.Height / 4),
            -90,
            360 * FillAmount,
            useCenter: true,
            paint
        );
        canvas.Restore();
        paint.Shader = null;
    }
}
