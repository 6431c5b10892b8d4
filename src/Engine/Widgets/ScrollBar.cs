using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Shows where a scroll view stands, as a thumb that can be dragged. It is unseen while all the content shows.</summary>
public sealed class ScrollBar : Widget, IDragHandler
{
    const float kShortestThumb = 48;

    static readonly SKPaint s_paint = new() { IsAntialias = true };

    public ScrollView View { get; set; } = null!;

    /// <summary>The thumb may be thinner than the bar, which is then easier to catch.</summary>
    public float Thickness { get; set; } = 6;

    /// <inheritdoc cref="ScrollView.Value"/>
    public float Value
    {
        get => View.Value;
        set => View.Value = value;
    }

    float Length => View.Horizontal ? Size.X : Size.Y;
    float ThumbLength => Math.Max(kShortestThumb, Length * View.Length / (View.Length + View.Range));

    void IDragHandler.OnDrag(Vector2 from, Vector2 to)
    {
        var movement = Owner.ToLocal(to) - Owner.ToLocal(from);
        float step = (View.Horizontal ? movement.X : -movement.Y) / (Length - ThumbLength);
        if (float.IsFinite(step))
            Value += step;
    }

    void IDragHandler.OnWheel(float notches) => ((IDragHandler)View).OnWheel(notches);

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (View.Range <= 0)
            return;
        var frame = Frame;
        float start = (Length - ThumbLength) * Value;
        var thumb = View.Horizontal
            ? SKRect.Create(frame.Left + start, frame.MidY - Thickness / 2, ThumbLength, Thickness)
            : SKRect.Create(frame.MidX - Thickness / 2, frame.Top + start, Thickness, ThumbLength);
        s_paint.Color = Colour.ToSkia(opacity);
        canvas.DrawRoundRect(thumb, Thickness / 2, Thickness / 2, s_paint);
    }
}
