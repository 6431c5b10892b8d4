/*
 * Runs the shop page, with one free cookie row, a grid of goods and the player's cookie balance.
 * The lists are built once in OnStart, while the balance is renewed at each enabling and at each
 * CASH_CHANGED event.
 */
namespace Velquin.Game;

/// <summary>Free cookies for an advert, and the goods that cookies buy.</summary>
public sealed class PageShop : EzViewController<PageShopView>
{
    public static void RemoveChildAll(Grid grid) => grid.Clear();

    /// <summary>
    /// Clears the grid before adding, so a repeated call does not double the goods.
    /// </summary>
    public void UpdateMiscProductList()
    {
        RemoveChildAll(view.etcList.grid);
        foreach (var good in DataService.All<StoreMiscData>())
            view.etcList.grid.AddRow<UCShopEtcItem>(view.etcItem, new DataSource { ["EtcData"] = good });
        // Waits a frame, so the layout runs after the rows have been added and the old ones
        // cleared.
        PerformNextFrame(view.etcList.Reposition);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.CASH_CHANGED, ShowCookies);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCookies();
    }

    protected override void OnStart()
    {
        RemoveChildAll(view.cookieList.grid);
        view.cookieFreeItem.Instantiate(view.cookieList.grid.Owner);
        PerformNextFrame(view.cookieList.Reposition);
        UpdateMiscProductList();
    }

    void ShowCookies() => view.ownedCookie.Text = ((int)App.Player.Cash).ToString();
}
