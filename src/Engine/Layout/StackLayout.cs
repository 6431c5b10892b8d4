using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Children on top of each other: each fills the stack, or is centred along a side whose size is fixed.</summary>
public sealed class StackLayout : Layout
{
    protected override float MeasureWidth(List<Widget> children) => children.Select(WidthOf).DefaultIfEmpty().Max();

    protected override float MeasureHeight(List<Widget> children, float width) =>
        children.Select(child => HeightOf(child, WidthWithin(child, width, stretch: true))).DefaultIfEmpty().Max();

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        foreach (var child in children)
        {
            float width = WidthWithin(child, area.Width, stretch: true);
            float height = child.FixedSize.Y > 0 ? child.FixedSize.Y : area.Height;
            Place(child, area.MidX - width / 2, area.MidY - height / 2, width, height);
        }
    }
}
