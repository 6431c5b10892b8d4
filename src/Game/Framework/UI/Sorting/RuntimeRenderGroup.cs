namespace Vantor;

/// <summary>A group whose place in the draw order is set by code between its creation and its start.</summary>
public class RuntimeRenderGroup : Component
{
    public string sortingLayerName = SortingLayers.kWorld;
    public int sortingOrder;
    public int rendererCount;

    /// <summary>The first order above the group's own.</summary>
    public int GetNextSortOrder() => sortingOrder + rendererCount;

    protected override void OnCreate() => rendererCount += Owner.GetComponentsInChildren<ISortable>().Length;

    protected override void OnStart() =>
        SortingUtil.UpdateSortOrder(this, sortingLayerName, sortingOrder, preview: false);
}
