using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Groups the widgets at and below its object into one place in the draw order, and can clip them.</summary>
public class Panel : Component, ISortable
{
    public string? SortingLayer
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }

    public int SortingOrder
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }

    /// <summary>Orders panels of the same layer and order.</summary>
    public int Depth
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }

    /// <summary>The object's opacity, which everything below inherits.</summary>
    public float Alpha
    {
        get => Owner.Alpha;
        set => Owner.Alpha = value;
    }

    /// <summary>A promise that it paints the whole screen, so that nothing sorted beneath it need be drawn.</summary>
    public bool CoversScreen { get; set; }

    /// <summary>When set, nothing below is drawn or hit outside a rectangle of this size.</summary>
    public Vector2? ClipSize { get; set; }

    /// <summary>The centre of the clip in the object's space.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The nearest panel above, as of the last sorting.</summary>
    internal Panel? Outer { get; set; }

    /// <summary>What this panel and those around it leave visible, in world space; null when none clips.</summary>
    public SKRect? WorldClip
    {
        get
        {
            var outer = Outer?.WorldClip;
            if (ClipSize is not { } size)
                return outer;
            var (a, b) = (Owner.ToWorld(ClipOffset - size / 2), Owner.ToWorld(ClipOffset + size / 2));
            var own = new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
            return outer is null ? own : SKRect.Intersect(own, outer.Value);
        }
    }
}
