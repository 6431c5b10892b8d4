using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A rectangular visual, sorted with the nearest panel at or above it. By itself it draws nothing, and serves to take
/// room in a layout or to give a collider its size. An object has at most one.
/// </summary>
public class Widget : Visual
{
    Vector2? m_laidOutSize;

    /// <summary>Its present size. Setting it fixes the size; a side set to 0 is left to the content or the layout.</summary>
    public Vector2 Size
    {
        get
        {
            if (m_laidOutSize is { } size)
                return size;
            float width = FixedSize.X > 0 ? FixedSize.X : NaturalWidth;
            return new Vector2(width, FixedSize.Y > 0 ? FixedSize.Y : NaturalHeight(width));
        }
        set
        {
            if (FixedSize == value)
                return;
            (FixedSize, m_laidOutSize) = (value, null);
            InvalidateLayout();
        }
    }

    /// <summary>What <see cref="Size"/> was set to.</summary>
    public Vector2 FixedSize { get; private set; }

    /// <summary>The point of the rectangle that lies on the object: one of <see cref="Anchor"/>.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    } = Anchor.Center;

    /// <summary>The rectangle as <see cref="Draw"/> sees it: in the object's space with y down.</summary>
    public SKRect Frame
    {
        get
        {
            var size = Size;
            return SKRect.Create(-size.X * Pivot.X, -size.Y * (1 - Pivot.Y), size.X, size.Y);
        }
    }

    /// <summary>The middle of the rectangle in the object's space.</summary>
    public Vector2 Centre => Size * (Anchor.Center - Pivot);

    /// <summary>The upright rectangle around it in world space, where y is up, so Top is the lower number.</summary>
    public SKRect WorldBounds
    {
        get
        {
            var (matrix, half, centre) = (Owner.WorldMatrix, Size / 2, Owner.ToWorld(Centre));
            var reach =
                Vector2.Abs(new(matrix.M11, matrix.M12)) * half.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * half.Y;
            return new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
        }
    }

    protected internal virtual float NaturalWidth => 0;

    protected internal virtual float NaturalHeight(float width) => 0;

    protected internal override void Draw(SKCanvas canvas, float opacity) { }

    internal void SetLaidOutSize(Vector2 size) => m_laidOutSize = size;

    protected void OnNaturalSizeChanged()
    {
        if (FixedSize.X == 0 || FixedSize.Y == 0)
            InvalidateLayout();
    }

    void InvalidateLayout() => (Owner?.GetComponent<Layout>() ?? Owner?.Parent?.GetComponent<Layout>())?.Invalidate();
}
