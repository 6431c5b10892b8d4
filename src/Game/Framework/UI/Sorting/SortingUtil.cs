using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>
/// Renumbers subtrees in the draw order. A panel or renderer that has neither a layer nor an order of its own is drawn
/// with the panel around it, so it needs no number. With "preview" nothing is written.
/// </summary>
public static class SortingUtil
{
    const int kDepthPerLayer = 10_000;
    const int kDepthPerOrder = 100;

    public static int TopSortingLayer => SortingLayers.Names.Count - 1;
    public static string TopSortingLayerName => SortingLayers.Names[^1];

    public static int? FindLayer(string? name) => SortingLayers.ValueOf(name) is >= 0 and var layer ? layer : null;

    public static bool IsTop(int layer) => layer == TopSortingLayer;

    /// <summary>Gives everything at and below the root one layer and consecutive orders, keeping their sequence.</summary>
    /// <returns>The next free order; 0 when the root has nothing to sort by.</returns>
    public static int UpdateSortOrder(Component root, string? sortingLayer, int? startSortOrder, bool preview)
    {
        if (!TryGetSortingProperty(root, out var own))
        {
            Log.Warning("Root hasn't sorting component. (ex) Renderer or UIPanel");
            return 0;
        }
        var order = startSortOrder ?? own.SortingOrder;
        foreach (var item in Numbered(root.Owner).OrderBy(item => item.SortingOrder).ToArray())
        {
            FixSortingLayer(item, sortingLayer ?? own.SortingLayerName, preview);
            FixSortOrder(item, order++, preview);
            if (item is Panel panel && !preview)
                FixPanelDepth(panel, preview);
        }
        return order;
    }

    public static bool TryGetSortingProperty(Component target, [NotNullWhen(true)] out SortingProperty? property)
    {
        property =
            SortableOn(target.Owner) is { } item ? PlaceOf(item)
            : target.GetComponent<RuntimeRenderGroup>() is { } runtime
                ? new(runtime.sortingLayerName, runtime.sortingOrder)
            : target.GetComponent<RenderGroup>() is { } group ? new(group.sortingLayer, group.startOrder)
            // A widget is drawn with the panel around it.
            : target.GetComponent<Widget>() is not null && target.Owner.GetComponentInParent<Panel>() is { } panel
                ? PlaceOf(panel)
            : null;
        return property is not null;
    }

    public static bool TryGetSortingLayer(Component target, [NotNullWhen(true)] out string? sortingLayer)
    {
        sortingLayer = TryGetSortingProperty(target, out var property) ? property.SortingLayerName : null;
        return sortingLayer is not null;
    }

    public static bool ContainsSoringProperty(Component target) => SortableOn(target.Owner) is not null;

    /// <summary>At and below the root, inactive objects included; never below 0.</summary>
    public static int GetMaxSortOrder(Component root) => MaxOrder(root, includeInactive: true);

    /// <summary>At and below the root, active objects only; never below 0.</summary>
    public static int GetMaxSortOrder(Panel root) => MaxOrder(root, includeInactive: false);

    // Each of these answers whether the value was wrong.

    public static bool FixSortingLayer(ISortable item, string layerName, bool preview) =>
        Fix(item.SortingLayer != layerName, preview, () => item.SortingLayer = layerName);

    public static bool FixSortOrder(ISortable item, int order, bool preview) =>
        Fix(item.SortingOrder != order, preview, () => item.SortingOrder = order);

    /// <summary>A panel uses its own order once it has a layer of its own.</summary>
    public static bool FixUseSortingOrder(Panel panel, bool preview) =>
        FixSortingLayer(panel, PlaceOf(panel).SortingLayerName, preview);

    public static bool FixPanelDepth(Panel panel, bool preview)
    {
        var layerName = PlaceOf(panel).SortingLayerName;
        if (FindLayer(layerName) is not { } layer)
        {
            Log.Warning("UIPanel.depth fix failed. Layer name '{0}' not found, {1}", layerName, panel.Owner.Name);
            return false;
        }
        var own = panel.Depth < kDepthPerOrder ? panel.Depth : panel.Depth % kDepthPerOrder;
        var depth = own + layer * kDepthPerLayer + panel.SortingOrder * kDepthPerOrder;
        return Fix(panel.Depth != depth, preview, () => panel.Depth = depth);
    }

    static bool Fix(bool isWrong, bool preview, Action mend)
    {
        if (isWrong && !preview)
            mend();
        return isWrong;
    }

    static ISortable? SortableOn(SceneObject item) =>
        (ISortable?)item.GetComponent<Renderer>() ?? item.GetComponent<Panel>();

    static Panel? PanelAround(ISortable item) =>
        (item is Panel ? item.Owner.Parent : item.Owner)?.GetComponentInParent<Panel>();

    /// <summary>Where it is really drawn.</summary>
    static SortingProperty PlaceOf(ISortable item) =>
        item.SortingLayer is null && PanelAround(item) is { } around
            ? PlaceOf(around)
            : new(item.SortingLayer ?? SortingLayers.kWorld, item.SortingOrder);

    static IEnumerable<ISortable> Numbered(SceneObject root) =>
        root.GetComponentsInChildren<ISortable>(includeInactive: true)
            .Where(item =>
                item.Owner == root
                    ? item == SortableOn(root)
                    : item is not { SortingLayer: null, SortingOrder: 0 }
                        || PanelAround(item)?.Owner.IsUnder(root) != true
            );

    static int MaxOrder(Component root, bool includeInactive) =>
        root
            .Owner.GetComponentsInChildren<ISortable>(includeInactive)
            .Select(item => PlaceOf(item).SortingOrder)
            .Append(TryGetSortingProperty(root, out var own) ? own.SortingOrder : 0)
            .Append(0)
            .Max();
}
