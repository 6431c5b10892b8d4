/*
 * Builds the shop page and gives the view the two row templates that PageShop creates its rows
 * from. The free cookie list has a fixed height, and the goods grid grows into the space that is
 * left.
 */
namespace Velquin.Game;

static class PageShopTemplate
{
    [Template(nameof(PageShop))]
    public static SceneObject Build() =>
        Kit.Item<PageShop, PageShopView>(
            (_, view) =>
            {
                view.cookieFreeItem = new Template(nameof(UCShopCookieFree), ShopRowTemplates.FreeCookies);
                view.etcItem = new Template(nameof(UCShopEtcItem), ShopRowTemplates.Good);
                // Each list binds its grid and its scroll part into the same ScrollableGrid, whose
                // Reposition PageShop calls after filling it.
                return Kit.Page(
                        Kit.List(out view.cookieList.grid).Height(136).Bind(out view.cookieList.scroll),
                        Row(
                                Kit.Heading("SHOP_GOODS").Left().Grow(),
                                Kit.Note("SHOP_YOU_HAVE").Lines(1),
                                Kit.Amount("icon_cookie").Bind(out view.ownedCookie)
                            )
                            .Pad(8, 0),
                        Kit.List(out view.etcList.grid, columns: 3).Gap(10).Grow().Bind(out view.etcList.scroll)
                    )
                    .Gap(8);
            }
        );
}
