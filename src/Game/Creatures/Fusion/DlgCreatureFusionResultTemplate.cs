/*
 * Builds the window that compares a fused child with its parents: the profile, four stats, the
 * abilities, and the buttons to fuse again or keep. The pieces store their labels and buttons in
 * the view through out parameters, so that DlgCreatureFusionResult can write to them later. Diff
 * makes the mark for a difference, both for the fixed rows here and for the rows the dialog adds
 * for other abilities.
 */
using static Velquin.Game.CreaturePieces;

namespace Velquin.Game;

static class DlgCreatureFusionResultTemplate
{
    /// <summary>
    /// Each row must pair a label with the DiffView of the same stat or ability, since the dialog
    /// fills the two separately and a mix-up would show only as wrong numbers. The DiffViews exist
    /// before this runs, as the view makes them itself; Diff just fills their inner fields. The
    /// retry button is bound besides its price, because the dialog switches it off when the cookies
    /// run short, while the keep button needs no binding.
    /// </summary>
    [Template(nameof(DlgCreatureFusionResult))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgCreatureFusionResult, DlgCreatureFusionResultView>("UI_FUSION_RESULT_TITLE", view =>
            Column(
                Profile(
                    view,
                    Space(0),
                    Row(
                        Portrait(out view.parent_1, 92, Theme.PaleCyan),
                        Kit.Icon("icon_fuse", 44),
                        Portrait(out view.parent_2, 92, Theme.PalePink)
                    )
                ),
                Cells(
                    4,
                    Stat(StatKind.CombatStat, out view.statPower, Diff(view.diffPower)),
                    Stat(StatKind.LaborStat, out view.statLabor, Diff(view.diffLabor)),
                    Stat(StatKind.TechStat, out view.statTech, Diff(view.diffTech)),
                    Stat(StatKind.VitalStat, out view.statVital, Diff(view.diffVital))
                ),
                Kit.Well(
                        Ability<AbilityKindAddLevelPower>(out view.abilLevelDps, Diff(view.diffLevelDps)),
                        Ability<AbilityKindAddOreRate>(out view.abilAddOre, Diff(view.diffAddOre)),
                        Ability<AbilityKindAddSellPrice>(out view.abilAddOrePrice, Diff(view.diffAddOrePrice)),
                        Ability<AbilityKindAddExplorationBonusRate>(out view.abilBonusRp, Diff(view.diffBonusRp)),
                        Ability<AbilityKindAddStartLevel>(out view.abilBonusOffline, Diff(view.diffBonusOffline)),
                        OtherAbilities(out view.otherAbilities)
                    )
                    .Gap(4),
                Kit.Note("UI_FUSION_COMPARED"),
                Row(
                        Kit.PriceButton(
                                "FuseAgain",
                                "UI_FUSION_AGAIN",
                                "icon_cookie",
                                Tone.Premium,
                                view.OnClickCreatureFusionRetry,
                                out view.retryCost
                            )
                            .Grow()
                            .Bind(out view.retryButton),
                        Kit.Button("Keep", "UI_FUSION_KEEP", Tone.Go, view.OnClickCreatureFusionGet).Grow()
                    )
                    .AlignItems(Align.Stretch)
            )
        );

    // The outer row keeps the room while the difference is hidden, so that the stats stay in line.
    public static Piece Diff(DlgCreatureFusionResultView.DiffView diff) =>
        Row(
                Row(Kit.Icon("trend_arrow", 18).Bind(out diff.arrow), Kit.Small().Bind(out diff.diffValue))
                    .Gap(4)
                    .Bind(out diff.diffObject)
            )
            .Height(26);
}
