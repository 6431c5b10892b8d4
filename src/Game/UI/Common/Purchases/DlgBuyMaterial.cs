/*
 * Compares the fixed list of research materials with the player's inventory, shows a row for each
 * shortage and adds up the price in cash. SetDataSource fills BuyItems and CashPrice, and
 * OnClickBuy later checks that same price before it closes with Yes.
 */
namespace Velquin.Game;

/// <summary>Prices the lab materials that a research lacks. On Yes the opener buys <see cref="BuyItems"/>.</summary>
public sealed class DlgBuyMaterial : EzDialog<DlgBuyMaterialView>
{
    public int CashPrice { get; private set; }
    public List<CountableItem> BuyItems { get; private set; } = [];

    public static IPromise<DlgBuyMaterial> Show(string textKey, string titleKey) =>
        EzUI.Show<DlgBuyMaterial>(
            new DataSource { ["Text"] = Localization.Get(textKey), ["Title"] = Localization.Get(titleKey) }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        BuyItems = [];
        // Zip pairs by position and stops at the shorter list, so a material beyond the view's
        // rows would be neither shown nor priced.
        foreach (var ((tid, needed), row) in EconomyRules.kResearchMaterials.Zip(view.materials))
        {
            // Needing 5 and owning 3 gives 2, shown as "x 02"; owning 5 or more hides the row.
            var shortfall = needed - App.Player.Inventory.GetItemCount(tid);
            row.item.SetActive(shortfall > 0);
            if (shortfall <= 0)
                continue;
            row.count.Text = $"x {shortfall:00}";
            BuyItems.Add(new CountableItem(tid, shortfall));
        }
        CashPrice = BuyItems.Sum(item => item.Count * DataService.Get<CashItemData>(item.TID).Cash);
        view.cashPrice.Text = CashPrice.ToPriceString();
        view.itemGrid.Reposition();
    }

    public void OnClickBuy()
    {
        if (PlayerError.EnoughCash(CashPrice))
            Close(DialogResult.Yes);
    }
}
