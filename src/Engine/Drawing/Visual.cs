using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Anything in the draw order.</summary>
public abstract class Visual : Component
{
    /// <summary>Orders the visuals of one panel; equal depths keep the order of the tree.</summary>
    public int Depth
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The opacity of <see cref="Colour"/>. To fade children too, use the object's.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Draws in the object's space, in design units but with y down, as Skia has it.</summary>
    /// <param name="opacity">Inherited from the object and its ancestors; <see cref="Colour"/> is not in it.</param>
    protected internal abstract void Draw(SKCanvas canvas, float opacity);

    /// <summary>
    /// Called before anything of the frame is drawn, with what <see cref="Draw"/> will get and the frame's matrix and
    /// clip on <paramref name="frame"/>, to draw a picture that <see cref="Draw"/> then lays on the frame whole
    /// (<see cref="DrawnAhead"/>), into a surface of <paramref name="surfaces"/>. Draws nothing on the frame itself.
    /// </summary>
    protected internal virtual void DrawAhead(SKCanvas frame, float opacity, Func<SKImageInfo, SKSurface?> surfaces) { }
}
