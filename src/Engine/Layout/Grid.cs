using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// Children in cells of equal width, from the top left; each line is as high as its highest child. A list is a grid of
/// one column. It closes gaps by itself, but sorts only in <see cref="Reposition"/>, so rows never jump under the pointer.
/// </summary>
public sealed class Grid : Layout
{
    /// <summary>Cells to a line. 0 puts all in one line.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where a line goes that does not fill the width.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    public Comparison<SceneObject>? Comparer { get; set; }

    /// <summary>The children that show, in order.</summary>
    public IEnumerable<SceneObject> Items => Owner.Children.Where(child => child.ActiveSelf);

    public bool IsEmpty
    {
        get
        {
            for (int i = 0; i < Owner.Children.Count; i++)
                if (Owner.Children[i].ActiveSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Sorts the children by <see cref="Comparer"/>, keeping the order of equal ones, and places them now.</summary>
    public void Reposition()
    {
        if (Comparer != null)
        {
            var sorted = Items.Order(Comparer<SceneObject>.Create(Comparer)).ToList();
            for (int i = 0; i < sorted.Count; i++)
                sorted[i].SiblingIndex = i;
        }
        Flush();
    }

    /// <summary>Destroys every child at once.</summary>
    public void Clear()
    {
        foreach (var child in Owner.Children.Reverse().ToList())
            child.DestroyImmediate();
    }

    protected override float MeasureWidth(List<Widget> children) =>
        Span(PerLine(children), children.Select(WidthOf).DefaultIfEmpty().Max());

    protected override float MeasureHeight(List<Widget> children, float width)
    {
        float cell = CellWidth(children, width);
        return Math.Max(0, children.Chunk(PerLine(children)).Sum(line => LineHeight(line, cell) + Gap) - Gap);
    }

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        float cell = CellWidth(children, area.Width);
        float y = area.Top;
        foreach (var line in children.Chunk(PerLine(children)))
        {
            float lineHeight = Columns == 0 ? area.Height : LineHeight(line, cell);
            float x = area.Left + Indent(Justify, area.Width - Span(line.Length, cell));
            foreach (var child in line)
            {
                float width = WidthIn(child, cell);
                float height = child.FixedSize.Y > 0 ? child.FixedSize.Y : lineHeight;
                Place(child, x + (cell - width) / 2, y + (lineHeight - height) / 2, width, height);
                x += cell + Gap;
            }
            y += lineHeight + Gap;
        }
    }

    int PerLine(List<Widget> children) => Columns > 0 ? Columns : Math.Max(1, children.Count);

    float Span(int cells, float cell) => cells * cell + (cells - 1) * Gap;

    float CellWidth(List<Widget> children, float room) =>
        Columns > 0 ? (room - Span(Columns, 0)) / Columns : children.Select(WidthOf).DefaultIfEmpty().Max();

    static float WidthIn(Widget child, float cell) => child.FixedSize.X > 0 ? child.FixedSize.X : cell;

    static float LineHeight(Widget[] line, float cell) => line.Max(child => HeightOf(child, WidthIn(child, cell)));
}
