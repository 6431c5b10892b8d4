/*
 * Lists each galaxy but the current one as a card and closes with the one chosen. A card does not
 * call the dialog: it sends UI_SELECT_GALAXY, and the listener here passes the TID to Choose.
 */
namespace Velquin.Game;

/// <summary>Asks where to fly next, after a clear or in an escape. On Yes the answer is <see cref="GalaxyTID"/>.</summary>
public sealed class DlgSelectGalaxy : EzDialog<DlgSelectGalaxyView>
{
    public int GalaxyTID { get; private set; }

    public static IPromise<DlgSelectGalaxy> Show(bool isEscape) =>
        EzUI.Show<DlgSelectGalaxy>(new DataSource { ["IsEscape"] = isEscape });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // Closing without a choice must read as No; only Choose changes it to Yes.
        Result = DialogResult.No;
        // A galaxy the player has no record of gets a fresh context, so it can still be listed.
        foreach (var row in DataService.All<GalaxyData>().Where(row => row.TID != App.Player.CurrentGalaxyTID))
            AddCard(App.Player.FindGalaxy(row.TID) ?? new GalaxyContext(row.TID), dataSource.Get<bool>("IsEscape"));
        view.grid.Reposition();
        view.galaxyMoveCount.Text = Localization.Format("UI_COUNT_SUFFIX", App.Player.GalaxyMoveCount);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_SELECT_GALAXY, (_, args) => Choose(args.Get<int>("GalaxyTID")));

    protected override void OnOpened() => SendEvent(EventID.DLG_SELECT_GALAXY_OPENED);

    protected override void OnClosing() => SendEvent(EventID.DLG_SELECT_GALAXY_CLOSING);

    void AddCard(GalaxyContext galaxy, bool isEscape)
    {
        var data = new DataSource { ["GalaxyContext"] = galaxy, ["IsEscape"] = isEscape };
        view.grid.AddRow<UCSelectGalaxyPanel>(view.prefabItem, data).Owner.Name = $"Galaxy{galaxy.TID}";
    }

    void Choose(int galaxyTid)
    {
        // A second choice while the dialog closes must not replace the first.
        if (IsClosing)
            return;
        // Set before closing, so that whoever reads the result finds the TID.
        GalaxyTID = galaxyTid;
        Close(DialogResult.Yes);
    }
}
