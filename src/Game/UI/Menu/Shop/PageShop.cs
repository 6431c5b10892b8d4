namespace Velquin.Game;

/// <summary>Free cookies for an advert, and the goods that cookies buy.</summary>
public sealed class PageShop : EzViewController<PageShopView>
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.CASH_CHANGED, (_, _) => ShowCookies());

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCookies();
    }

    void ShowCookies() => view.ownedCookie.Text = ((int)App.Player.Cash).ToString();
}
