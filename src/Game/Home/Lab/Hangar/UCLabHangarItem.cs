/*
 * Shows one ship set and lets the player open and fly its ships. UpdateUI redraws the card from
 * m_data and App.Player, and runs on new data, on enabling and when the current ship changes. A
 * tap goes from the view through UI_LAB_HANGAR_SHIP_CLICK to ShowShip, whose dialog may lead to a
 * new current ship. SetDataSource must come before Refresh and Contains, which read m_data.
 */
using ShipItemView = Velquin.Game.UCLabHangarItemView.ShipItemView;

namespace Velquin.Game;

/// <summary>A set of ships in the hangar: which are owned, which is flown, and the set's two bonuses.</summary>
public sealed class UCLabHangarItem : EzViewController<UCLabHangarItemView>
{
    SpaceshipSetData m_data = null!;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<SpaceshipSetData>("SpaceshipSetData");
        Owner.Name = $"Set{m_data.TID}";
        UpdateUI();
    }

    public void Refresh() => UpdateUI();

    public bool Contains(int spaceshipTid) => m_data.SpaceshipGroup.Contains(spaceshipTid);

    public static void SetSlotState(ShipItemView slot, bool isDisable) =>
        slot
            .shipButton.Owner.GetComponentsInChildren<UIDisableColor>(includeInactive: true)
            .Each(colour => colour.SetDisabled(isDisable));

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_LAB_HANGAR_SHIP_CLICK, (sender, args) =>
        {
            // Other sets send the same event, so each answers only for its own view.
            if (sender == view)
                ShowShip(args.Get<int>("Index"));
        });
        registrar.AddEventListener(EventID.PLAYER_CURRENT_SPACESHIP_CHANGED, UpdateUI);
    }

    // Ships gain levels on the other tab.
    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling can come before the data, while m_data is still null.
        if (dataSource is not null)
            UpdateUI();
    }

    static void ShowBonus(Label label, AbilityKind? bonus, bool isEarned)
    {
        label.Text = bonus?.ToString() ?? "";
        // The template must put a UIDisableColor on both bonus labels.
        label.GetComponent<UIDisableColor>()!.SetDisabled(!isEarned);
    }

    void UpdateUI()
    {
        view.setName.Text = TypeID.GetItemName(m_data.TID);
        if (m_data.SpaceshipGroup.Length > view.ships.Length)
            Lw.Error("The table lists too many ships in the set.");

        List<int> levels = [];
        // Zip stops at the shorter list, so ships beyond the third are left out and the loop stays
        // within view.ships.
        foreach (var (tid, place) in m_data.SpaceshipGroup.Zip(view.ships))
        {
            var ship = App.Player.FindSpaceship(tid);
            place.shipIcon.SpriteName = TypeID.GetIconName(tid);
            place.shipButton.IsEnabled = ship is not null;
            place.shipEquipped.SetActive(tid == App.Player.CurrentSpaceshipTID);
            SetSlotState(place, isDisable: ship is null);
            if (ship is not null)
                levels.Add(ship.Level);
        }

        // The weakest owned ship sets the bonus level, and 1 is used when none is owned. With
        // ships of level 4 and 7 the level is 4 and the count 2, so the bonus for two is lit and
        // the one for three is dimmed.
        var level = levels.DefaultIfEmpty(1).Min();
        view.shipCount.Text = $"{levels.Count}";
        ShowBonus(
            view.setEffect2p,
            AbilityKind.FromRow(m_data.EquipBonus2, m_data.EquipBonus2Param, level),
            levels.Count >= 2
        );
        ShowBonus(
            view.setEffect3p,
            AbilityKind.FromRow(m_data.EquipBonus3, m_data.EquipBonus3Param, level),
            levels.Count >= 3
        );
    }

    void ShowShip(int index)
    {
        // The view sends 0 to 2, which can lie past the end of a smaller set.
        if (index >= m_data.SpaceshipGroup.Length)
            Lw.Error("Index overflow");
        else if (App.Player.FindSpaceship(m_data.SpaceshipGroup[index]) is { } ship)
            DlgShipInfo
                .Show(ship)
                .Done(dialog =>
                {
                    if (dialog.Result == DialogResult.Yes)
                        App.Player.SetCurrentSpaceship(dialog.Context.TID);
                });
    }
}
