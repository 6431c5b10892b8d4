/*
 * Keeps one row per creature of the player and runs the drawing of new ones. MatchPlayer brings
 * the rows in line with the player's creatures whenever the page starts or is shown again; while
 * it is visible, events add and remove rows. Filtering only switches rows on or off, and the
 * grid's comparer puts the inactive ones last. A hire goes from Hire through its checks to
 * CoStartGacha, and the new row arrives separately through PLAYER_ALIEN_ADDED.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The menu's creature page: the player's creatures, and the hatchery where new ones are drawn.</summary>
public sealed class PageCreature : EzViewController<PageCreatureView>
{
    const int kAllSpecies = 0;

    readonly List<UCCreatureItem> m_rows = [];
    /// <summary>
    /// The species on show, where 0 lets all pass. It is kept so that rows added later are filtered
    /// as well.
    /// </summary>
    int m_species = kAllSpecies;
    /// <summary>
    /// Set while a draw is running, so that a second tap cannot start another.
    /// </summary>
    bool m_alreadyGacha;
    /// <summary>
    /// OnStart does the first matching itself; until then OnEnable leaves it alone.
    /// </summary>
    bool m_hasStarted;

    public void AddChildItems(IEnumerable<AlienContext> aliens)
    {
        foreach (var alien in aliens)
        {
            var row = view.listItem.Build().GetComponent<UCCreatureItem>()!;
            row.SetDataSource(new DataSource { ["AlienContext"] = alien });
            row.OnSelected += UCCreatureItem_OnSelected;
            ApplyFilter(row);
            row.Owner.SetParent(view.gridList.Owner);
            m_rows.Add(row);
        }
        view.Reposition();
    }

    public void RemoveChildItem(string uid)
    {
        RemoveRows(row => row.Context.UID == uid);
        view.Reposition();
    }

    /// <summary>
    /// A tap opens the options of its row and closes those of the others; a tap on a row whose
    /// options are open closes them too.
    /// </summary>
    public void UCCreatureItem_OnSelected(UCCreatureItem sender) =>
        m_rows.ForEach(row => row.view.option.SetActive(row == sender && !row.view.option.ActiveSelf));

    public void HandleToggleOwningChanged()
    {
        // The toggle also reports being switched off, when there is no list to refresh.
        if (!view.toggleOwning.Value)
            return;
        foreach (var row in m_rows)
        {
            row.view.option.SetActive(false);
            row.UpdateUI();
        }
    }

    public void SortCreatureList(int bodyType)
    {
        m_species = bodyType;
        m_rows.ForEach(ApplyFilter);
        SortItems(OnGridSortByGeneration);
    }

    public void SortItems(Comparison<SceneObject> cmp)
    {
        view.gridList.Comparer = cmp;
        view.Reposition();
    }

    /// <summary>
    /// The first comparison that is not 0 decides: active rows first, then idle before working,
    /// then generation. With two active rows, a working one of generation 1 and an idle one of
    /// generation 3, the result is positive and the idle one comes first.
    /// </summary>
    public int OnGridSortByGeneration(SceneObject x, SceneObject y) =>
        (CompareIsActive(x, y), CompareIsWorking(x, y), CompareGeneration(x, y)).CompareTo((0, 0, 0));

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_CREATURE_HIRE, (_, args) => Hire(args.Get<int>("isTutorial")));
        registrar.AddEventListener(EventID.UI_MOVE_TO_CREATURE_LIST, () => view.toggleOwning.Value = true);
        registrar.AddEventListener(EventID.UI_TOGGLE_CREATURE_SORT, (_, args) => Filter(args.Get<Toggle>("UIToggle")));
        registrar.AddEventListener(EventID.UI_TOGGLE_SORTGEN_SORT, () => SortItems(OnGridSortByGeneration));
        registrar.AddEventListener(EventID.PLAYER_ALIEN_ADDED, (_, args) => OnAlienAdded(args.Get<string>("UID")));
        registrar.AddEventListener(EventID.PLAYER_ALIEN_REMOVED, (_, args) => RemoveChildItem(args.Get<string>("UID")));
        registrar.AddEventListener(EventID.RESEARCH_POINT_CHANGED, ShowRp);
        registrar.AddEventListener(EventID.TUTO_CREATURE_TAB, () => PerformNextFrame(OfferFreeHire));
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, RefreshRows);
        registrar.AddEventListener(EventID.UI_MENU_BUTTON_CLICK, RefreshRows);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_hasStarted)
            MatchPlayer();
    }

    protected override void OnStart()
    {
        m_hasStarted = true;
        view.toggleOwning.Changed += _ => HandleToggleOwningChanged();
        MatchPlayer();
    }

    // Hiding the page ends a hire's routine, which then cannot clean up after itself.
    protected override void OnDisable()
    {
        m_alreadyGacha = false;
        InputBlock.Off(this);
        base.OnDisable();
    }

    static AlienContext CreatureOf(SceneObject row) => row.GetComponent<UCCreatureItem>()!.Context;

    static int CompareIsActive(SceneObject x, SceneObject y) => y.ActiveSelf.CompareTo(x.ActiveSelf);

    static int CompareIsWorking(SceneObject x, SceneObject y) =>
        CreatureOf(x).IsWorking.CompareTo(CreatureOf(y).IsWorking);

    /// <summary>
    /// With the switch on the result is negated, so high generations lead.
    /// </summary>
    int CompareGeneration(SceneObject x, SceneObject y) =>
        CreatureOf(x).Generation.CompareTo(CreatureOf(y).Generation) * (view.sortGen.Value ? -1 : 1);

    /// <summary>The page hears nothing while it is hidden, and creatures also come by mail.</summary>
    void MatchPlayer()
    {
        // Rows of creatures that are gone go first, so that RefreshRows does not update them;
        // those still missing are added last, found by UID to avoid duplicates.
        RemoveRows(row => App.Player.FindAlien(row.Context.UID) is null);
        RefreshRows();
        var listed = m_rows.Select(row => row.Context.UID).ToHashSet();
        AddChildItems(App.Player.GetAliens().Where(alien => !listed.Contains(alien.UID)));
        view.maxCreature.Text = $"{App.Player.GetMaxAlienCapacity()}";
        ShowCountAndPrice();
        ShowRp();
    }

    void RefreshRows()
    {
        foreach (var row in m_rows)
        {
            row.UpdateContext();
            row.UpdateUI();
        }
        if (m_rows.Count > 0)
            SendEvent(EventID.UI_TOGGLE_SORTGEN_SORT);
    }

    void RemoveRows(Predicate<UCCreatureItem> isGone)
    {
        // FindAll returns a list of its own, so m_rows can shrink during the loop. The row is
        // destroyed at once, so that a Reposition that follows no longer finds it.
        foreach (var row in m_rows.FindAll(isGone))
        {
            m_rows.Remove(row);
            row.Owner.DestroyImmediate();
        }
    }

    void OnAlienAdded(string uid)
    {
        AddChildItems([App.Player.FindAlien(uid)!]);
        ShowCountAndPrice();
    }

    void ShowCountAndPrice()
    {
        view.curCreature.Text = $"{App.Player.AlienMap.Count}";
        view.costRP.Text = PlayerFormula.BuyAlienRpPrice().ToPriceString();
        ShowWayToAnEgg();
    }

    void ShowRp()
    {
        // The cast drops the fraction for display only; the comparison with the price uses the
        // full value, so 99.9 points show as 99 and do not pay for 100.
        view.ownedRP.Text = ((long)App.Player.Rp).ToPriceString();
        ShowWayToAnEgg();
    }

    /// <summary>The egg waits only for a player who can pay for it; others learn what it costs.</summary>
    void ShowWayToAnEgg()
    {
        var price = PlayerFormula.BuyAlienRpPrice();
        ShowHatchable(App.Player.Rp >= price);
        view.emptyNote.Text =
            App.Player.Rp >= price
                ? Localization.Get("UI_CREATURE_NONE")
                : Localization.Format("UI_CREATURE_NONE_SAVING", price.ToPriceString());
    }

    /// <summary>Greys the button as a disabled one would look, as Build does; a tap still tells what is lacking.</summary>
    void ShowHatchable(bool canPay) => view.hatchLook.Tone = canPay ? Tone.Go : Tone.Disabled;

    void Filter(Toggle toggle)
    {
        if (!toggle.Value)
            return;
        // The place in view.Filters serves as the species number, so the tab for all must stay at
        // 0 and the others in species order. An unknown name gives -1 and is logged.
        if (Array.FindIndex(view.Filters, filter => filter.Owner.Name == toggle.Owner.Name) is >= 0 and var species)
            SortCreatureList(species);
        else
            Lw.Error("A toggle that is not implemented: {0}", toggle.Owner.Name);
    }

    void ApplyFilter(UCCreatureItem row) => row.SetActive(m_species == kAllSpecies || row.Context.Species == m_species);

    /// <summary>
    /// Puts the free price on display for the tutorial, whatever the player owns; Hire brings back
    /// the real one.
    /// </summary>
    void OfferFreeHire()
    {
        view.toggleHiring.Value = true;
        view.costRP.Text = "0";
        ShowHatchable(true);
    }

    void Hire(int isTutorial)
    {
        if (m_alreadyGacha)
            return;
        // Brings back the real price that OfferFreeHire had replaced by 0, before the checks can
        // end the hire.
        if (isTutorial == 1)
            ShowCountAndPrice();
        // Room is checked before points, so a full hatchery stops even the free draw, for which
        // only the price becomes 0.
        if (App.Player.AlienMap.Count >= App.Player.GetMaxAlienCapacity())
            DlgMessageBox.Show("INFO_HIRE_CREATURE_LIMIT_EXCEEDED");
        else if (PlayerError.EnoughRp(isTutorial == 1 ? 0 : PlayerFormula.BuyAlienRpPrice()))
            StartRoutine(CoStartGacha(1, isTutorial));
    }

    IEnumerator CoStartGacha(int count, int isTutorial)
    {
        m_alreadyGacha = true;
        for (var i = 0; i < count; i++)
        {
            InputBlock.On(this);
            var draw = App.Player.ReqAlienGacha(isTutorial);
            // The error is caught and logged here, so the routine goes on to lift the input block
            // and then tells success from failure by the state.
            yield return draw.Catch(error => Lw.Info("The draw failed: {0}", error.Message));
            InputBlock.Off(this);
            if (draw.State != PromiseState.Resolved)
            {
                DlgMessageBox.Show("ERR_CANT_BUY_NOW");
                break;
            }
            AudioManager.PlaySound("sfx_creature_birth");
            // The dialog is not waited for, so m_alreadyGacha is cleared while it is still open.
            DlgNewCreature.Show(draw.Value);
        }
        m_alreadyGacha = false;
    }
}
