/*
 * Writes the player's research points, cash and build materials to labels. Show refreshes them all
 * together, on enable and on each of three change events, so it need not know which balance
 * changed.
 */
namespace Velquin.Game;

/// <summary>What the player has to build with. An area covers the HUD, so it shows these balances itself.</summary>
public sealed class AreaStock : VObjectBehaviour
{
    public Label researchPoints = null!;
    public Label cookies = null!;
    public Label[] materials = [];

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        string[] changes =
        [
            EventID.RESEARCH_POINT_CHANGED,
            EventID.CASH_CHANGED,
            EventID.PLAYER_INV_ITEM_COUNT_CHANGED,
        ];
        foreach (string change in changes)
            registrar.AddEventListener(change, Show);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Fills the labels at once, without waiting for a first change event.
        Show();
    }

    void Show()
    {
        var player = App.Player;
        researchPoints.Text = ((long)player.Rp).ToPriceString();
        cookies.Text = ((long)player.Cash).ToPriceString();
        // The index is an offset from BuildMaterial_1, so the labels must follow the order of the
        // material ids: the third label shows BuildMaterial_1 + 2.
        foreach (var (index, label) in materials.Index())
            label.Text = player.Inventory.GetItemCount(TypeID.BuildMaterial_1 + index).ToPriceString();
    }
}
