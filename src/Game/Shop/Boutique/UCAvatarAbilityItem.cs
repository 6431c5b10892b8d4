namespace Velquin.Game;

/// <summary>One of the bonuses that the avatar's parts add up to.</summary>
public sealed class UCAvatarAbilityItem : EzViewController<UCAvatarAbilityItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var ability = dataSource.Get<AbilityKind>("Data");
        view.icon.SpriteName = ability.GetIconName();
        view.Name.Text = ability.GetName();
        view.value.Text = ability.GetValueString();
    }
}
