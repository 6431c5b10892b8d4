namespace Velquin.Game;

/// <summary>Gives the slots directly below it one place in the draw order, also those that have just moved here.</summary>
public sealed class BuildingSlotSorter : Component
{
    public int baseSortOrder;

    protected override void OnFixedUpdate()
    {
        for (int i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].GetComponent<UCBuildingSlot>()?.SetSortOrder(baseSortOrder);
    }
}
