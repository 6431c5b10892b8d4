/*
 * Fills the research list with a row for each lab item of the player and the hangar list with a
 * row for each ship set. After that, a ship added to the player refreshes the hangar row that
 * holds it. A research row calls back once its ship has been seen, which can switch to the hangar
 * and append a slot. A badge is lit only while the other tab is the chosen one.
 */
namespace Velquin.Game;

/// <summary>The menu's lab page: the research slots, and the hangar of the ships that they have made.</summary>
public sealed class PageLab : EzViewController<PageLabView>
{
    /// <summary>
    /// The number is the one that the slot shows, counted from one.
    /// </summary>
    public void AddChildItem(int number, SpaceLabContext context)
    {
        var row = view.gridResearch.AddRow<UCLabResearchItem>(
            view.researchItem,
            new DataSource { ["Number"] = number, ["SpaceLabContext"] = context }
        );
        row.HandleGetNewSpaceship = OnNewSpaceshipSeen;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.PLAYER_SPACESHIP_ADDED, (_, args) => OnSpaceshipAdded(args.Get<int>("TID")));
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, UpdateBadge);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateBadge();
    }

    protected override void OnStart()
    {
        App.Player.LabItems.Each((item, index) => AddChildItem(index + 1, item));
        foreach (var set in DataService.All<SpaceshipSetData>())
            view.gridHangar.AddRow<UCLabHangarItem>(view.hangarItem, new DataSource { ["SpaceshipSetData"] = set });
        view.toggleResearch.Changed += HideBadges;
        view.toggleHangar.Changed += HideBadges;
    }

    /// <summary>
    /// Bound to both toggles, so a change of either clears both badges.
    /// </summary>
    void HideBadges(Toggle _)
    {
        view.badgeResearch.SetActive(false);
        view.badgeHangar.SetActive(false);
    }

    void UpdateBadge()
    {
        if (view.toggleResearch.Value)
        {
            view.badgeResearch.SetActive(false);
            return;
        }
        view.badgeHangar.SetActive(false);
        // Only switched on here; it goes out when a toggle changes or when this runs with the
        // research tab chosen.
        if (App.Player.IsCompleteAnyLabItem())
            view.badgeResearch.SetActive(true);
    }

    void OnSpaceshipAdded(int tid)
    {
        if (view.gridHangar.Rows<UCLabHangarItem>().FirstOrDefault(row => row.Contains(tid)) is not { } row)
        {
            Lw.Warning("No set in the hangar holds the ship {0}.", tid);
            return;
        }
        row.Refresh();
        if (view.toggleResearch.Value)
            view.badgeHangar.SetActive(true);
    }

    void OnNewSpaceshipSeen(bool goToHangar, bool addSlot)
    {
        if (goToHangar)
            view.toggleHangar.Value = true;
        if (!addSlot)
            return;
        // The count is read after the adding, to go on from the index + 1 of OnStart: a third item
        // gets 3.
        var item = App.Player.AddSpacehipLabItem();
        AddChildItem(App.Player.LabItems.Count, item);
    }
}
