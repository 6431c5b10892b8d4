/*
 * Fills one row of the ability list from the PerkInfo in its data source. The perk's ability type
 * gives the sign, the unit, the icon and the name, which the total and the shares then have in
 * common.
 */
namespace Velquin.Game;

/// <summary>One kind of bonus: its total, and the share of each kind of owner.</summary>
public sealed class UCAbilityItem : EzViewController<UCAbilityItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var perk = dataSource.Get<PerkInfo>("PerkInfo");
        var kindName = perk.AbilityType.Name;
        // The sign comes from the class name, not from the value: a total of 5 shows as "-5" if
        // the name contains "Sub", else as "+5". Kinds derived from PercentBasedAbilityKind add
        // "%", as in "+5%".
        var prefix = kindName.Contains("Sub") ? "-" : "+";
        var suffix = perk.AbilityType.IsSubclassOf(typeof(PercentBasedAbilityKind)) ? "%" : "";

        view.abilityIcon.SpriteName = DataService.Find<AbilityData>(kindName)?.Icon;
        view.abilityName.Text = Localization.Get($"{kindName}-Name");
        view.abilityValue.Text = $"{prefix}{perk.TotalValue}{suffix}";
        ShowShare(view.minerValue, PerkOwnerType.Miner);
        ShowShare(view.buildingValue, PerkOwnerType.Building);
        ShowShare(view.creatureValue, PerkOwnerType.Alien);
        ShowShare(view.shipValue, PerkOwnerType.Spaceship);
        ShowShare(view.shipSetValue, PerkOwnerType.SpaceshipSet);
        ShowShare(view.avatarValue, PerkOwnerType.Avatar);

        void ShowShare(Label label, PerkOwnerType owner)
        {
            label.Text = $"{prefix}{perk.GetValue(owner)}{suffix}";
            // A zero share stays visible but greyed, so every row keeps the same six cells.
            if (perk.GetValue(owner) == 0)
                label.GetComponent<UIDisableColor>()!.ApplyDisableColorInChildren();
        }
    }
}
