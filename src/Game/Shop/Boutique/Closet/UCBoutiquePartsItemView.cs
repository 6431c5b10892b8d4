/*
 * Holds the bound pieces of a part's tile, which UCBoutiquePartsItem fills, and reports a tap as a
 * click event that the same controller answers.
 */
namespace Velquin.Game;

public sealed class UCBoutiquePartsItemView : EzView
{
    public Box ground = null!;
    public Sprite itemIcon = null!;
    public Label itemName = null!;
    public StarRating itemRarity = null!;
    public Label itemLevel = null!;

    /// <summary>On for a part that is not owned.</summary>
    public ToggleSelector toggleOwned = null!;
    public SceneObject equipped = null!;
    public SceneObject partsChangeFx = null!;

    public void OnClickItem() => SendClick(EventID.UI_BOUTIQUE_PARTS_ITEM);
}
