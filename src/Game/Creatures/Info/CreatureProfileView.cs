namespace Velquin.Game;

/// <summary>A dialog's view that shows all there is to know about one creature.</summary>
public abstract class CreatureProfileView : EzAnimateView
{
    public SceneObject spinePos = null!;
    public Label creatureName = null!;
    public Sprite raceIcon = null!;
    public Label raceName = null!;
    public Label generation = null!;
    public Label hashPower = null!;
    public Label statPower = null!;
    public Label statLabor = null!;
    public Label statTech = null!;
    public Label statVital = null!;

    /// <summary>Rows of the abilities beyond the five that the creature has.</summary>
    public SceneObject otherAbilities = null!;

    /// <summary>In the order of <see cref="CreatureAbilities"/>.</summary>
    protected abstract Label[] AbilityLabels { get; }

    /// <param name="differenceOf">Makes the pieces that follow the value in a row of an ability beyond the five.</param>
    public void ShowProfile(AlienContext creature, Func<Type, (Piece[] Piece, Action Show)>? differenceOf = null)
    {
        creatureName.Text = creature.Name;
        raceIcon.SpriteName = creature.GetRaceIconName();
        raceName.Text = creature.GetSpeciesName();
        generation.Text = Localization.Format("UI_FMT_GEN", creature.Generation);
        hashPower.Text = creature.HashPower.ToPriceString();
        statPower.Text = $"{creature.CombatStat}";
        statLabor.Text = $"{creature.LaborStat}";
        statTech.Text = $"{creature.TechStat}";
        statVital.Text = $"{creature.VitalStat}";
        CreatureAbilities.Show(creature, AbilityLabels);
        CreatureAbilities.ShowOthers(otherAbilities, CreatureAbilities.OthersOf(creature), kind =>
        {
            var difference = differenceOf?.Invoke(kind.GetType());
            var row = CreaturePieces.Ability(kind, out var value, difference?.Piece ?? []).OnLight();
            CreatureAbilities.Write(CreatureAbilities.ValueOf(creature, kind.GetType()), value);
            difference?.Show();
            return row;
        });
    }
}
