/*
 * Holds the bound pieces of one row in a boutique's list, which UCBoutiqueInfoItem fills.
 */
namespace Velquin.Game;

public sealed class UCBoutiqueInfoItemView : EzView
{
    public Box ground = null!;
    public Sprite itemIcon = null!;
    public Label itemName = null!;
    public StarRating itemRarity = null!;

    /// <summary>On hides the previews.</summary>
    public ToggleSelector customToggle = null!;
    public Sprite itemIcon_2 = null!;
    public Label customLv_2 = null!;
    public Sprite itemIcon_3 = null!;
    public Label customLv_3 = null!;
}
