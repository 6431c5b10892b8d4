/*
 * Sorts the view through SortingUtil when it starts, unless sortOnStart is off, and again whenever
 * UpdateSortOrder is called. The verify and fix methods call that same virtual method, so an
 * override changes every path.
 */
namespace Vantor;

/// <summary>A view that sorts everything below it into one layer, from <see cref="startOrder"/> up.</summary>
[Requires(typeof(Panel))]
public class EzPanelView : EzView
{
    public string sortingLayer = SortingLayers.kWorld;
    public int startOrder;
    public bool sortOnStart = true;

    public Panel panel
    {
        get => field ??= GetComponent<Panel>()!;
        set;
    }

    public virtual void UpdateSortOrder(bool preview) =>
        SortingUtil.UpdateSortOrder(this, sortingLayer, startOrder, preview);

    public void PanelTool_Verify() => UpdateSortOrder(preview: true);

    public void PanelTool_Fix() => UpdateSortOrder(preview: false);

    protected override void OnStart()
    {
        if (sortOnStart)
            UpdateSortOrder(preview: false);
    }
}
