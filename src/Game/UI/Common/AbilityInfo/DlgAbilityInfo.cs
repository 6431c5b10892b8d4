namespace Velquin.Game;

/// <summary>Sums up every passive bonus that the player has, and where it comes from.</summary>
public sealed class DlgAbilityInfo : EzDialog<DlgAbilityInfoView>
{
    public static IPromise<DlgAbilityInfo> Show() => EzUI.Show<DlgAbilityInfo>();

    protected override void OnOpening()
    {
        foreach (var perk in PerkManager.GetPerkInfos())
            view.grid.AddRow<UCAbilityItem>(view.gridItem, new DataSource { ["PerkInfo"] = perk });
        view.grid.Reposition();
    }
}
