namespace Velquin.Game;

/// <summary>The unseen pieces that place others. Every file of the game may use them without the class's name.</summary>
public static class Layouts
{
    /// <summary>Side by side, centred.</summary>
    public static Piece<Widget> Row(params IEnumerable<Piece> children) =>
        Holder("Row", new RowLayout { Gap = Theme.kGap }, children);

    /// <summary>One below the other, each as wide as the column unless it has a width of its own.</summary>
    public static Piece<Widget> Column(params IEnumerable<Piece> children) => Holder("Column", NewColumn(), children);

    /// <summary>On top of each other, the last uppermost.</summary>
    public static Piece<Widget> Layers(params IEnumerable<Piece> children) =>
        Holder("Layers", new StackLayout(), children);

    /// <summary>Equal cells, so many to a line; 0 puts all in one line. Code may add, remove and sort them.</summary>
    public static Piece<Grid> Cells(int columns, params IEnumerable<Piece> children)
    {
        var grid = new Grid { Columns = columns, Gap = Theme.kGap };
        return new(Holder("Grid", grid, children), grid);
    }

    /// <summary>Takes the room left in a row or column, pushing its neighbours apart.</summary>
    public static Piece<Widget> Spacer() => Space(0).Grow();

    /// <summary>An empty square.</summary>
    public static Piece<Widget> Space(float size) =>
        new Piece<Widget>(new SceneObject("Space").AddComponent<Widget>()).Size(size, size);

    /// <summary>A bare object without size or layout: a place for a figure, or a parent for things put with <c>At</c>.</summary>
    public static Piece Node(string name, params IEnumerable<Piece> children) =>
        new Piece(new SceneObject(name)).Add(children);

    internal static ColumnLayout NewColumn() => new() { Gap = Theme.kGap, Align = Align.Stretch };

    internal static Piece<TWidget> Holder<TWidget>(
        string name,
        TWidget widget,
        Layout layout,
        IEnumerable<Piece> children
    )
        where TWidget : Widget => new Piece<TWidget>(new SceneObject(name).With(widget, layout), widget).Add(children);

    static Piece<Widget> Holder(string name, Layout layout, IEnumerable<Piece> children) =>
        Holder(name, new Widget(), layout, children);
}
