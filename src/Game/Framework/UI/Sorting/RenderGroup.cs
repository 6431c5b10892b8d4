/*
 * Hands its layer and first order to SortingUtil, which renumbers the panels and renderers at and
 * below its object. This happens at start unless sortOnStart is off, or on request.
 */
namespace Vantor;

/// <summary>Sorts everything below it into one layer when it starts.</summary>
public class RenderGroup : VObjectBehaviour
{
    public string sortingLayer = SortingLayers.kWorld;
    /// <summary>
    /// With 10 here, three sorted items get 10, 11 and 12.
    /// </summary>
    public int startOrder;
    public bool sortOnStart = true;

    public void UpdateSortOrder(bool preview) => SortingUtil.UpdateSortOrder(this, sortingLayer, startOrder, preview);

    public void PanelTool_Verify() => UpdateSortOrder(preview: true);

    public void PanelTool_Fix() => UpdateSortOrder(preview: false);

    public string GetSortingLayer() => sortingLayer;

    public int GetSortingOrder() => startOrder;

    public Component GetComponentSelf() => this;

    protected override void OnStart()
    {
        if (sortOnStart)
            UpdateSortOrder(preview: false);
    }
}
