using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Children on top of each other: each fills the stack, or is centred along a side whose size is fixed.</summary>
public sealed class StackLayout : Layout
{
    protected override float MeasureWidth(List<Widget> children) => children.Select(WidthOf).DefaultIfEmpty().Max();

    protected override float MeasureHeight(List<Widget> children, float width) =>
        children.Select(child => HeightOf(child, FixedOr(child.FixedSize.X, width))).DefaultIfEmpty().Max();

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        foreach (var child in children)
        {
            float width = FixedOr(child.FixedSize.X, area.Width);
            float height = FixedOr(child.FixedSize.Y, area.Height);
            Place(child, area.MidX - width / 2, area.MidY - height / 2, width, height);
        }
    }

    static float FixedOr(float fixedLength, float room) => fixedLength > 0 ? fixedLength : room;
}
