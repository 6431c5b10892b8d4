namespace Velquin.Game;

public static partial class Kit
{
    const float kScrollBarReach = 20;

    /// <summary>A scrolling list or grid whose rows code makes under <c>grid.Owner</c>. Give it a height or let it grow.</summary>
    /// <param name="emptyKey">Says why it is empty, whenever it is.</param>
    public static Piece<ScrollView> List(out Grid grid, string? emptyKey = null, int columns = 1)
    {
        var list = Scroll(Cells(columns).Pad(0, 4).Bind(out grid)).Named("List");
        return emptyKey is null ? list : list.Add(EmptyText(emptyKey).With(new EmptyListNotice(grid)));
    }

    /// <summary>A list that scrolls sideways.</summary>
    public static Piece<ScrollView> Strip(out Grid grid) =>
        Scroll(Cells(0).Pad(4, 0).Bind(out grid), horizontal: true).Named("Strip");

    /// <summary>A window onto any piece. Its bar hangs just outside it, in the margin.</summary>
    public static Piece<ScrollView> Scroll(Piece content, bool horizontal = false)
    {
        var view = new ScrollView { Horizontal = horizontal };
        var window = Holder("Window", new Widget(), view, [content]);
        var bar = new Piece(
            new SceneObject("ScrollBar").With(
                new ScrollBar { View = view, Colour = Theme.Lilac.WithAlpha(0.7f) },
                new Collider()
            )
        );
        var rail = horizontal
            ? Column(bar.Height(kScrollBarReach)).Pad(12, 0, 12, -kScrollBarReach)
            : Row(bar.Width(kScrollBarReach)).AlignItems(Align.Stretch).Pad(0, 12, -kScrollBarReach, 12);
        return new(Layers(window, rail.Justify(Align.End).Fill()).Named("Scroll"), view);
    }

    /// <summary>Add it to a list whose controller decides when to say that it is empty.</summary>
    public static Piece<Label> EmptyText(string? key)
    {
        var text = Note(key).FontSize(Theme.kBodySize);
        return new(Column(text).Pad(40).Fill().Named("Empty"), text.Part);
    }
}
