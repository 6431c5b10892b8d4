/*
 * Measures heights and arranges through the same Widths, so a child's height is taken at the width
 * it gets in that room. Spread comes after, on widths already grown or shrunk.
 */
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Children from left to right. When they do not fit, those without a fixed width give way in proportion.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override float MeasureWidth(List<Widget> children) => children.Sum(WidthOf) + GapsBetween(children);

    protected override float MeasureHeight(List<Widget> children, float width) =>
        children.Zip(Widths(children, width), HeightOf).DefaultIfEmpty().Max();

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        float[] widths = Widths(children, area.Width);
        var (x, gap) = Spread(children, widths, area.Width);
        foreach (var (child, width) in children.Zip(widths))
        {
            var align = AlignOf(child);
            float height = HeightOf(child, width);
            // A fixed height is kept even when it exceeds the row's.
            if (child.FixedSize.Y == 0 && (align == Align.Stretch || height > area.Height))
                height = area.Height;
            Place(child, area.Left + x, area.Top + Indent(align, area.Height - height), width, height);
            x += width + gap;
        }
    }

    float[] Widths(List<Widget> children, float room)
    {
        float[] widths = [.. children.Select(WidthOf)];
        ShareOut(children, widths, room);

        float excess = widths.Sum() + GapsBetween(children) - room;
        float yielding = widths.Where((_, i) => children[i].FixedSize.X == 0).Sum();
        if (excess <= 0 || yielding == 0)
            return widths;
        // In a room of 100 without gaps, a fixed 60 and a free 80 exceed it by 40, so the free one
        // shrinks by 40 / 80 to 40.
        for (int i = 0; i < widths.Length; i++)
        {
            // Stops at zero when the fixed widths and gaps alone overfill the room.
            if (children[i].FixedSize.X == 0)
                widths[i] *= Math.Max(0, 1 - excess / yielding);
        }
        return widths;
    }
}
