/*
 * Lists the given candidates, one row each, and remembers the one chosen. Rows report through
 * OnSelectionChanged, and the confirming click closes with Yes if SelectedContext is set,
 * otherwise with Cancel.
 */
namespace Velquin.Game;

/// <summary>Picks the partner of a fusion. The result is Yes only with a choice.</summary>
public sealed class DlgCreatureFusionSelect : EzDialog<DlgCreatureFusionSelectView>
{
    AlienContext[] m_candidates = [];

    public AlienContext? SelectedContext { get; private set; }

    public static IPromise<DlgCreatureFusionSelect> Show(AlienContext[] candidates) =>
        EzUI.Show<DlgCreatureFusionSelect>(new DataSource { ["AlienContext[]"] = candidates });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_candidates = dataSource.Get<AlienContext[]>("AlienContext[]");
        foreach (var candidate in m_candidates)
        {
            var row = view.grid.AddRow<UCCreatureFusionItem>(
                view.fusionItem,
                new DataSource { ["AlienContext"] = candidate }
            );
            row.OnSelectionChanged += OnSelectionChanged;
        }
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_FUSION_SELECT_CREATURE, () =>
            Close(SelectedContext is null ? DialogResult.Cancel : DialogResult.Yes)
        );

    void OnSelectionChanged(UCCreatureFusionItem row, bool on)
    {
        // A working creature's row neither sets nor clears the choice, so it can be tapped but
        // never becomes the partner. Switching off a free creature's row clears the choice.
        if (!row.Context.IsWorking)
            SelectedContext = on ? row.Context : null;
    }
}
