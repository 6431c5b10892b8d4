/*
 * Lays out the creature dialog: the profile with its rename button, the four stats side by side,
 * and a well of ability rows. The pieces come from CreaturePieces and hand their labels to the
 * view, where ShowProfile later writes the values.
 */
using static Velquin.Game.CreaturePieces;

namespace Velquin.Game;

/// <summary>
/// Each ability row must be bound to the label that holds the same kind's place in AbilityLabels,
/// because values are written by position; a swapped pair would show a value under the wrong
/// ability.
/// </summary>
static class DlgCreatureInfoTemplate
{
    [Template(nameof(DlgCreatureInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgCreatureInfo, DlgCreatureInfoView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_CREATURE_INFO_TITLE"),
                    dialog.Close,
                    Profile(view, Kit.IconButton("Rename", "icon_edit", Tone.Info, view.OnClickChangeName, 60)),
                    Cells(
                        4,
                        Stat(StatKind.CombatStat, out view.statPower),
                        Stat(StatKind.LaborStat, out view.statLabor),
                        Stat(StatKind.TechStat, out view.statTech),
                        Stat(StatKind.VitalStat, out view.statVital)
                    ),
                    Kit.Well(
                        Ability<AbilityKindAddLevelPower>(out view.abilLevelDps),
                        Ability<AbilityKindAddOreRate>(out view.abilAddOre),
                        Ability<AbilityKindAddSellPrice>(out view.abilAddOrePrice),
                        Ability<AbilityKindAddExplorationBonusRate>(out view.abilBonusRp),
                        Ability<AbilityKindAddStartLevel>(out view.abilAddStart),
                        OtherAbilities(out view.otherAbilities)
                    )
                )
        );
}
