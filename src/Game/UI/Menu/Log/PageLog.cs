/*
 * Fills the log page with three things: the avatar with its costume bonuses, a grid of play
 * records, and a grid of galaxies. OnStart creates the avatar and builds the record and galaxy
 * rows once; from then on UpdateUI, run on enable and on two menu events, only rewrites what those
 * rows show. Records and galaxies are matched to PlayRecords.Keys and to the GalaxyData table by
 * position alone, so neither order may change between building and updating.
 */
namespace Velquin.Game;

/// <summary>The player's record: the avatar and its bonuses, the counters, and the planets discovered.</summary>
public sealed class PageLog : EzViewController<PageLogView>
{
    public const int kLogIndex = (int)MenuTab.Log;
    /// <summary>
    /// Must not exceed the length of PlayRecords.Keys, now 23, because SetGridPlayRecord indexes
    /// the records up to it; a key added there gets a row only once this grows too.
    /// </summary>
    public const int kLogItemCount = 23;

    readonly IReadOnlyList<string> m_logKey = PlayRecords.Keys;
    Avatar? m_avatar;

    public void UpdateUI()
    {
        // The avatar is null until OnStart has created it, so a refresh that comes earlier, such
        // as from OnEnable, does nothing.
        if (m_avatar is null)
            return;
        m_avatar.ChangeParts(App.Player.Avatar);
        UpdateAbilityInfo();
        SetGridAbility();
        UpdateGridPlayRecord();
        UpdateGalaxyItem();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        base.OnSubscribeEvents(registrar);
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, UpdateUI);
        registrar.AddEventListener(EventID.UI_MENU_BUTTON_CLICK, UpdateUI);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }

    protected override void OnStart()
    {
        m_avatar = Avatar.Create(view.avatarPos, App.Player.Avatar);
        // The record and galaxy grids have no rows yet, so this fills only the avatar and its
        // bonuses; the next two calls build the rows together with their texts.
        UpdateUI();
        SetGridPlayRecord();
        InstanitateGalaxyItem();
        view.togglePlanet.Changed += HandleToggleGalaxyView;
    }

    void HandleToggleGalaxyView(Toggle toggle)
    {
        if (toggle.Value)
            UpdateGalaxyItem();
    }

    void UpdateAbilityInfo()
    {
        var stats = App.Player.Avatar.GetPartsStatValues();
        view.statPower.Text = $"{stats[(int)StatKind.CombatStat]}";
        view.statLabor.Text = $"{stats[(int)StatKind.LaborStat]}";
        view.statTech.Text = $"{stats[(int)StatKind.TechStat]}";
        view.statVital.Text = $"{stats[(int)StatKind.VitalStat]}";
    }

    /// <summary>Rows are reused by position, and those left over are hidden.</summary>
    void SetGridAbility()
    {
        var abilities = App.Player.Avatar.GetAbilities();
        var grid = view.gridAbilityItem.Owner;
        while (grid.Children.Count < abilities.Length)
            view.abilityItem.Instantiate(grid);
        // With two bonuses and five rows, rows 0 and 1 are refilled and rows 2 to 4 hidden; the
        // check on ActiveSelf keeps abilities[i] inside the array.
        foreach (var (i, row) in grid.Children.Index())
        {
            row.SetActive(i < abilities.Length);
            if (row.ActiveSelf)
                row.GetComponent<UCLogAbilityItem>()!.SetDataSource(new DataSource { ["Data"] = abilities[i] });
        }
        view.gridAbilityItem.Reposition();
    }

    (string Key, string Text)[] SetGridPlayRecordData() =>
        [.. m_logKey.Select(key => (key, PlayRecords.GetText(App.Player, key)))];

    void SetGridPlayRecord()
    {
        var records = SetGridPlayRecordData();
        for (var i = 0; i < kLogItemCount; i++)
            view.gridPlayItem.AddRow<UCLogPlayItem>(
                view.playItem,
                new DataSource
                {
                    ["Index"] = i,
                    ["Icon"] = i switch
                    {
                        < PlayRecords.kFirstCreatureRecord => 0,
                        < PlayRecords.kFirstHomeRecord => 1,
                        _ => 2,
                    },
                    ["StringKey"] = records[i].Key,
                    ["StringValue"] = records[i].Text,
                }
            );
    }

    void UpdateGridPlayRecord()
    {
        foreach (var (row, record) in view.gridPlayItem.Rows<UCLogPlayItem>().Zip(SetGridPlayRecordData()))
            row.UpdateUI(record.Text);
    }

    void InstanitateGalaxyItem()
    {
        foreach (var _ in DataService.All<GalaxyData>())
            view.galaxyItem.Instantiate(view.gridGalaxyItem.Owner);
        UpdateGalaxyItem();
    }

    void UpdateGalaxyItem()
    {
        // A galaxy for which the player has no entry gets a fresh context, so its row still shows
        // a name and an icon.
        foreach (var (row, galaxy) in view.gridGalaxyItem.Rows<UCLogGalaxyItem>().Zip(DataService.All<GalaxyData>()))
            row.UpdateUI(App.Player.FindGalaxy(galaxy.TID) ?? new GalaxyContext(galaxy.TID));
        view.gridGalaxyItem.Reposition();
    }
}
