/*
 * Stacks children downwards: the column is as wide as its widest child and as high as all of them
 * plus the gaps. Arrange finds the heights, passes them with the area's height through ShareOut
 * and Spread, then walks down placing each child.
 */
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override float MeasureWidth(List<Widget> children) => children.Select(WidthOf).DefaultIfEmpty().Max();

    protected override float MeasureHeight(List<Widget> children, float width) =>
        Heights(children, width).Sum() + GapsBetween(children);

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        float[] heights = Heights(children, area.Width);
        ShareOut(children, heights, area.Height);
        var (y, gap) = Spread(children, heights, area.Height);
        foreach (var (child, height) in children.Zip(heights))
        {
            float width = WidthWithin(child, area.Width);
            Place(child, area.Left + Indent(AlignOf(child), area.Width - width), area.Top + y, width, height);
            y += height + gap;
        }
    }

    float[] Heights(List<Widget> children, float room) =>
        [.. children.Select(child => HeightOf(child, WidthWithin(child, room)))];

    /// <summary>
    /// Measuring and placing share this width; otherwise wrapped text could get a height that
    /// belongs to another width.
    /// </summary>
    float WidthWithin(Widget child, float room) => WidthWithin(child, room, AlignOf(child) == Align.Stretch);
}
