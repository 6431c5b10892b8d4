/*
 * Adds the five ability labels to the common profile, listed in the order in which values are
 * written, and sends the rename request.
 */
namespace Velquin.Game;

public sealed class DlgCreatureInfoView : CreatureProfileView
{
    public Label abilLevelDps = null!;
    public Label abilAddOre = null!;
    public Label abilAddOrePrice = null!;
    public Label abilBonusRp = null!;
    public Label abilAddStart = null!;

    protected override Label[] AbilityLabels => [abilLevelDps, abilAddOre, abilAddOrePrice, abilBonusRp, abilAddStart];

    public void OnClickChangeName() => SendEvent(EventID.UI_CREATURE_CHANGE_NAME);
}
