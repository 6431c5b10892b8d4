/*
 * Fills one row of the creature list from an AlienContext and turns taps on it into a selection,
 * an info dialog or a fusion. SetDataSource must run first, since the handlers and UpdateUI read
 * the context it stores. Species and generation are written only there, while the name and work
 * marks can be refreshed later. After a reload of the player, UpdateContext has to come before
 * UpdateUI, or the row draws from the old object.
 */
namespace Velquin.Game;

/// <summary>A row of the creature list, from which the creature is looked at or fused.</summary>
public sealed class UCCreatureItem : EzViewController<UCCreatureItemView>
{
    const float kNoticeSeconds = 2.3f;

    AlienContext m_context = null!;

    public event Action<UCCreatureItem>? OnSelected;

    public AlienContext Context => m_context;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<AlienContext>("AlienContext");
        view.creatureThumb.Show(m_context);
        view.raceName.Text = m_context.GetSpeciesName();
        view.raceIcon.SpriteName = m_context.GetRaceIconName();
        view.generation.Text = Localization.Format("UI_FMT_GEN", m_context.Generation);
        UpdateUI();
    }

    public void UpdateUI()
    {
        ShowName();
        view.ShowWork(m_context);
    }

    /// <summary>A reload of the player makes new objects of the same creatures.</summary>
    public void UpdateContext() => m_context = App.Player.FindAlien(m_context.UID) ?? m_context;

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_CREATURE_ITEM, view, () => OnSelected?.Invoke(this));
        registrar.AddEventListener(EventID.UI_CREATURE_INFO, view, () => DlgCreatureInfo.Show(m_context));
        registrar.AddEventListener(EventID.UI_CREATURE_FUSION, view, HANDLE_UI_CREATURE_FUSION);
        registrar.AddEventListener(EventID.CREATURE_NAME_CHANGED, ShowName);
    }

    // Static, because a fusion takes this row away with its creature.
    static void ShowResult(DlgCreatureFusion fusion)
    {
        // Needs both a child and a partner, so a dialog that ends without them shows no result.
        if (fusion is { ContextResult: { } child, ContextSelected: { } partner })
            DlgCreatureFusionResult.Show(child, fusion.ContextSource, partner, fusion.FusionMode);
    }

    void ShowName() => Owner.Name = view.creatureName.Text = m_context.Name;

    void HANDLE_UI_CREATURE_FUSION()
    {
        // Work is tested first, so a busy creature gets that notice even when it has no partner
        // either.
        if (m_context.IsWorking)
            OverlayNotice.ShowForTopLayer(Localization.Get("WARNING_IMPOSSIBLE_FUSION1"), kNoticeSeconds);
        else if (!IsPossibleFusion())
            OverlayNotice.ShowForTopLayer(Localization.Get("WARNING_IMPOSSIBLE_FUSION2"), kNoticeSeconds);
        else
            DlgCreatureFusion.Show(m_context).Done(ShowResult);
    }

    /// <summary>
    /// The UID test keeps the creature from matching itself. A creature of generation 2 whose only
    /// kin are of generation 3 has no partner.
    /// </summary>
    bool IsPossibleFusion() =>
        App
            .Player.GetAliens()
            .Any(other =>
                other.UID != m_context.UID
                && other.Species == m_context.Species
                && other.Generation == m_context.Generation
            );
}
