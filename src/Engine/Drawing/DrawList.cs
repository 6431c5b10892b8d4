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
        int Depth,
        int Sequence
    );

    static readonly List<Entry> s_entries = [];
    static readonly List<(Collider Collider, Entry Place)> s_colliders = [];
    static bool s_isStale = true;
    static int s_sequence;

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

    /// <summary>The enabled colliders, from the bottom up.</summary>
    public static IReadOnlyList<(Collider Collider, Entry Place)> Colliders
    {
        get
        {
            if (s_isStale)
                Rebuild();
            return s_colliders;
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
        (s_isStale, s_sequence) = (false, 0);
        s_entries.Clear();
        s_colliders.Clear();
        foreach (var root in Stage.Roots.Reverse())
            Collect(root, default, default);
        s_entries.Sort(Compare);
        s_colliders.Sort((a, b) => Compare(a.Place, b.Place));
    }

    static int Compare(Entry a, Entry b) =>
        (a.Layer, a.Order, a.PanelDepth, a.Depth, a.Sequence).CompareTo(
            (b.Layer, b.Order, b.PanelDepth, b.Depth, b.Sequence)
        );

    /// <param name="inherited">The place of the nearest panel.</param>
    /// <param name="nearest">The place of the nearest visual or panel, which colliders take.</param>
    static void Collect(SceneObject item, Entry inherited, Entry nearest)
    {
        if (!item.ActiveInHierarchy || Stage.IsHeldRoot(item))
            return;
        if (item.GetComponent<Panel>() is { IsActiveAndEnabled: true } panel)
        {
            panel.Outer = inherited.Panel;
            var depth = panel.SortingLayer is null ? inherited.PanelDepth + panel.Depth : panel.Depth;
            nearest = inherited = SortedAs(panel, inherited) with { Panel = panel, PanelDepth = depth };
        }
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is not Visual { IsActiveAndEnabled: true } visual)
                continue;
            nearest = SortedAs(visual as ISortable, inherited) with
            {
                Visual = visual,
                Depth = visual.Depth,
                Sequence = s_sequence++,
            };
            // A plain widget only takes room.
            if (visual.GetType() != typeof(Widget))
                s_entries.Add(nearest);
        }
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Collider { IsActiveAndEnabled: true } collider)
                s_colliders.Add((collider, nearest with { Sequence = s_sequence++ }));
        for (var i = 0; i < item.Children.Count; i++)
            Collect(item.Children[i], inherited, nearest);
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
