/*
 * Copies one AbilityKind from the "Data" entry into a row's icon, name and value; PageLog supplies
 * it again whenever it reuses the row.
 */
namespace Velquin.Game;

/// <summary>One bonus of the avatar's costume.</summary>
public sealed class UCLogAbilityItem : EzViewController<UCLogAbilityItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var ability = dataSource.Get<AbilityKind>("Data");
        view.abilIcon.SpriteName = ability.GetIconName();
        view.abilName.Text = ability.GetName();
        view.abilValue.Text = ability.GetValueString();
    }
}
