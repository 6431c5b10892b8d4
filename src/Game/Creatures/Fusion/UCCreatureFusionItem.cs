/*
 * Shows one candidate in the fusion's partner list and reports when it is picked or dropped.
 * OnCreate must run before SetDataSource, which enables or disables the toggle found there.
 */
namespace Velquin.Game;

/// <summary>A possible partner in a fusion. One that is at work is listed, but cannot be picked.</summary>
public sealed class UCCreatureFusionItem : EzViewController<UCCreatureFusionItemView>
{
    Toggle m_toggle = null!;

    public event Action<UCCreatureFusionItem, bool>? OnSelectionChanged;

    public AlienContext Context { get; private set; } = null!;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        Context = dataSource.Get<AlienContext>("AlienContext");
        view.creatureThumb.Show(Context);
        Owner.Name = view.creatureName.Text = Context.Name;
        view.ShowWork(Context);
        m_toggle.IsEnabled = !Context.IsWorking;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_toggle = GetComponent<Toggle>()!;
        // The group is looked up among the parents, so the row must already sit beneath it when it
        // is created.
        m_toggle.Group = Owner.GetComponentInParent<ToggleGroup>();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_CREATURE_FUSTION_ITEM_SELECTED, view, () =>
        {
            // Work is checked again at the tap, as it may have begun since SetDataSource set the
            // toggle. The toggle's value goes along, so listeners hear of deselection too.
            if (!Context.IsWorking)
                OnSelectionChanged?.Invoke(this, m_toggle.Value);
        });
}
