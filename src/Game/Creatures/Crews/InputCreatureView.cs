/*
 * Shows one of the player's creatures in a crew place, and looks it up again from Tag whenever
 * Creature is read.
 */
namespace Velquin.Game;

public class InputCreatureView : CrewSlotView
{
    public CreaturePortrait thumb = null!;
    public Sprite raceIcon = null!;
    public Label gen = null!;

    public AlienContext? Creature => App.Player.FindAlien(Tag);

    protected override int? ShowMember(string? id, StatKind kind)
    {
        var creature = App.Player.FindAlien(id);
        // An id that finds no creature still passes through here, so the portrait is given null
        // and the generation is blanked.
        thumb.Show(creature);
        raceIcon.SpriteName = creature?.GetRaceIconName();
        gen.Text = creature is null ? "" : Localization.Format("UI_FMT_GEN", creature.Generation);
        return creature?.GetAlienStat(kind);
    }
}
