/*
 * DlgAbilityInfoTemplate.AbilityRow binds these parts for one row, and UCAbilityItem writes the
 * icon and the texts into them.
 */
namespace Velquin.Game;

public sealed class UCAbilityItemView : EzView
{
    public Sprite abilityIcon = null!;
    public Label abilityName = null!;
    public Label abilityValue = null!;
    public Label minerValue = null!;
    public Label buildingValue = null!;
    public Label creatureValue = null!;
    public Label avatarValue = null!;
    public Label shipValue = null!;
    public Label shipSetValue = null!;
}
