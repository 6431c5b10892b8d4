/*
 * Holds the widgets of a bonus row, bound by PageLogTemplate and filled by UCLogAbilityItem.
 */
namespace Velquin.Game;

public sealed class UCLogAbilityItemView : EzView
{
    public Sprite abilIcon = null!;
    public Label abilName = null!;
    public Label abilValue = null!;
}
