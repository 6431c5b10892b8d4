namespace Velquin.Engine;

/// <summary>
/// The one order in which things are drawn and hit: sorting layer, sorting order, panel depth, widget depth, and then
/// the order of the tree. It is kept between frames and sorted again only when something in it changed.
/// </summary>
public static class DrawList
{
    /// <param name="Panel">The nearest at or above the visual.</param>
    public readonly record struct Entry(
        Visual Visual,
        Panel? Panel,
        int Layer,
        int Order,
        int PanelDepth,
        int Sequence
    );

    static readonly List<Entry> s_entries = [];
    static bool s_isStale = true;

    static DrawList() => Statics.OnReset(Invalidate);

    /// <summary>The enabled visuals, from the bottom up.</summary>
    public static IReadOnlyList<Entry> Entries
    {
        get
        {
            if (s_isStale)
                Rebuild();
            return s_entries;
        }
    }

    internal static void Invalidate() => s_isStale = true;

    internal static void Reorder<T>(ref T field, T value)
    {
        s_isStale |= !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
    }

    static void Rebuild()
    {
        s_isStale = false;
        s_entries.Clear();
        foreach (var root in Stage.Roots.Reverse())
            Collect(root, default);
        s_entries.Sort(
            (a, b) =>
                (a.Layer, a.Order, a.PanelDepth, a.Visual.Depth, a.Sequence).CompareTo(
                    (b.Layer, b.Order, b.PanelDepth, b.Visual.Depth, b.Sequence)
                )
        );
    }

    static void Collect(SceneObject item, Entry inherited)
    {
        if (!item.ActiveInHierarchy)
            return;
        if (item.GetComponent<Panel>() is { IsActiveAndEnabled: true } panel)
        {
            panel.Outer = inherited.Panel;
            var depth = panel.SortingLayer is null ? inherited.PanelDepth + panel.Depth : panel.Depth;
            inherited = SortedAs(panel, inherited) with { Panel = panel, PanelDepth = depth };
        }
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Visual { IsActiveAndEnabled: true } visual)
                s_entries.Add(
                    SortedAs(visual as ISortable, inherited) with
                    {
                        Visual = visual,
                        Sequence = s_entries.Count,
                    }
                );
        for (var i = 0; i < item.Children.Count; i++)
            Collect(item.Children[i], inherited);
    }

    static Entry SortedAs(ISortable? sortable, Entry inherited) =>
        sortable?.SortingLayer is { } layer
            ? inherited with
            {
                Layer = SortingLayers.ValueOf(layer),
                Order = sortable.SortingOrder,
            }
            : inherited;
}
