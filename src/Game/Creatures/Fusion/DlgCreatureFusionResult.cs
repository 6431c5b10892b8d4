/*
 * Shows a fused child with its parents and marks how far its stats and abilities lie from their
 * average. SetDataSource fills the fields, then UpdateCombinedInfo draws what depends on the
 * child. A retry requests another child with the same look mode, and Replace puts it into Combined
 * and draws again. Keeping the child closes the dialog with Yes.
 */
namespace Velquin.Game;

/// <summary>Compares a child with its parents. The child is the player's already; cookies swap it for another.</summary>
public sealed class DlgCreatureFusionResult : EzDialog<DlgCreatureFusionResultView>
{
    AlienContext m_parent_1 = null!;
    AlienContext m_parent_2 = null!;
    Alien? m_runtime;
    int m_mode;
    int m_retryCash;

    public AlienContext Combined { get; private set; } = null!;

    public static IPromise<DlgCreatureFusionResult> Show(
        AlienContext combined,
        AlienContext parent1,
        AlienContext parent2,
        int mode
    ) =>
        EzUI.Show<DlgCreatureFusionResult>(
            new DataSource
            {
                ["Combined"] = combined,
                ["Parent_1"] = parent1,
                ["Parent_2"] = parent2,
                ["mode"] = mode,
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_parent_1 = dataSource.Get<AlienContext>("Parent_1");
        m_parent_2 = dataSource.Get<AlienContext>("Parent_2");
        Combined = dataSource.Get<AlienContext>("Combined");
        m_mode = dataSource.Get<int>("mode");
        view.parent_1.Show(m_parent_1);
        view.parent_2.Show(m_parent_2);
        m_retryCash = DlgCreatureFusion.kFusionCookiePrice;
        view.retryCost.Text = m_retryCash.ToPriceString();
        UpdateCombinedInfo();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_FUSION_RETRY, RetryCombine);
        registrar.AddEventListener(EventID.UI_FUSION_GET, () => Close(DialogResult.Yes));
    }

    /// <summary>
    /// Drops the references, so that a destroyed dialog does not keep the creatures alive. Combined
    /// is null afterwards, so read it before then.
    /// </summary>
    protected override void OnDestroy()
    {
        (Combined, m_parent_1, m_parent_2, m_runtime) = (null!, null!, null!, null);
        base.OnDestroy();
    }

    void UpdateCombinedInfo()
    {
        // The old figure goes at once, so that two never stand in the same place; on the first run
        // there is none.
        m_runtime?.Owner.DestroyImmediate();
        m_runtime = CreatureFigure.Create(view.spinePos, Combined, view);
        view.ShowProfile(Combined, OtherDifference);
        UpdateDifference(StatKind.CombatStat, view.diffPower);
        UpdateDifference(StatKind.LaborStat, view.diffLabor);
        UpdateDifference(StatKind.TechStat, view.diffTech);
        UpdateDifference(StatKind.VitalStat, view.diffVital);

        var child = CreatureAbilities.ValuesOf(Combined);
        var (first, second) = (CreatureAbilities.ValuesOf(m_parent_1), CreatureAbilities.ValuesOf(m_parent_2));
        // A parent without the ability counts as 0, and whole-number division drops the fraction:
        // a child's 12 with parents of 10 and 5 gives 12 - 7 = 5. A child without it gives null,
        // which hides the mark.
        view.AbilityDiffs.Each((diff, i) => diff.Show(child[i] - ((first[i] ?? 0) + (second[i] ?? 0)) / 2));
    }

    /// <summary>How far the child's ability lies from the parents' average, as for the five.</summary>
    (Piece[], Action) OtherDifference(Type kind)
    {
        var diff = new DlgCreatureFusionResultView.DiffView();
        int? Value(AlienContext creature) => CreatureAbilities.ValueOf(creature, kind);
        // Building the piece fills the fields of diff; the action that goes with it writes the
        // number, and so must run after.
        return ([DlgCreatureFusionResultTemplate.Diff(diff)], () =>
            diff.Show(Value(Combined) - ((Value(m_parent_1) ?? 0) + (Value(m_parent_2) ?? 0)) / 2)
        );
    }

    void UpdateDifference(StatKind stat, DlgCreatureFusionResultView.DiffView diff)
    {
        var difference =
            Combined.GetAlienStat(stat) - (m_parent_1.GetAlienStat(stat) + m_parent_2.GetAlienStat(stat)) / 2;
        // Unlike an ability, a stat level with the average hides its mark: parents of 30 and 35
        // average 32, so a child's 32 shows nothing.
        diff.Show(difference == 0 ? null : difference);
    }

    void RetryCombine()
    {
        if (!PlayerError.EnoughCash(m_retryCash))
            return;
        // After success or failure alike, the button is set by whether the cookies left still pay
        // for another try.
        App.Player.ReqAlienCashCombine(this, Combined, m_mode)
            .Finally(() => view.retryButton.IsEnabled = PlayerError.EnoughCash(m_retryCash, silent: true))
            .OnSuccess(this, Replace);
    }

    void Replace(AlienContext child)
    {
        // Must come before the redraw, which reads Combined for the figure, the profile and the
        // differences.
        Combined = child;
        UpdateCombinedInfo();
        // A single part with a rarity above 0 is enough for the other effect.
        var isRare = child.GetPartsTableData().Any(part => part.Rarity > 0);
        var effect = view.PlayEffect(
            isRare ? "FXUI_refusion2" : "FXUI_refusion",
            SortingLayers.kDialog,
            relativeOrder: 5
        );
        effect?.Owner.WorldPosition = view.spinePos.ToWorld(CreatureFigure.kMiddle);
        AudioManager.PlaySound("sfx_Bomb");
    }
}
