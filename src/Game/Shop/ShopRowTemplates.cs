/*
 * Builds the two kinds of shop entry: the row that pays cookies for an advert, and the card of a
 * good on sale. Each template wires its button to a handler of the view and binds the widgets that
 * the controller later fills, so text that depends on data is left empty here.
 */
namespace Velquin.Game;

static class ShopRowTemplates
{
    /// <summary>
    /// The button's amount label shows what the player gets, not a price. It is written once here
    /// from the controller's constant, while the count of adverts left is bound for
    /// UpdateAdButtonState to rewrite.
    /// </summary>
    public static SceneObject FreeCookies() =>
        Kit.Item<UCShopCookieFree, UCShopCookieFreeView>(
            (_, view) =>
                Kit.ListRow(
                        Kit.Icon("pile_cookie", 100).Bobbing(3),
                        Column(
                                Kit.Heading("SHOP_FREE_COOKIES").Left(),
                                Row(
                                        Kit.Icon("icon_ad", 36),
                                        Kit.Note("SHOP_LEFT_TODAY").Lines(1),
                                        Kit.Line().Bind(out view.freeAdCount)
                                    )
                                    .Gap(8)
                                    .Justify(Align.Start)
                            )
                            .Gap(4)
                            .Grow(),
                        Kit.PriceButton(
                                "FreeCookies",
                                "SHOP_WATCH",
                                "icon_cookie",
                                Tone.Go,
                                view.OnClickFreeCookie,
                                out var reward
                            )
                            .Set(_ => reward.Text = $"+{UCShopCookieFree.kRewardCookies}")
                            // It pauses all sound for the advert, so its click would be heard only when that ends,
                            // beside the click of the card's own Skip.
                            .Sounding(null)
                            .Width(160)
                            .Bind(out view.buttonGet)
                    )
                    .Tint(Theme.PaleGold)
        );

    /// <summary>
    /// Icon, name, description and price stay blank until UCShopEtcItem.SetDataSource writes them,
    /// so one template serves different goods.
    /// </summary>
    public static SceneObject Good() =>
        Kit.Item<UCShopEtcItem, UCShopEtcItemView>(
            (_, view) =>
                Kit.Card(
                        Kit.Slot(null, 112, Theme.PaleLilac).Wide().Bind(out view.etcIcon),
                        Kit.Small().Bind(out view.etcName),
                        Kit.Note().FontSize(Theme.kTinySize).Lines(3).Bind(out view.etcInfo),
                        Kit.PriceButton("Buy", null, "icon_cookie", Tone.Premium, view.OnClickBuy, out view.priceValue)
                            .Wide()
                            .BindPart(out view.priceIcon),
                        BonusTag(view).Dock(Anchor.TopRight, -6, -6).Bind(out view.bonusTag)
                    )
                    .Gap(4)
                    .Pad(12)
        );

    /// <summary>
    /// The plus sign is a fixed literal beside the bound label, with no gap between them. The
    /// controller therefore writes only the figure: a BonusRate of 20 gives "20%" and reads as
    /// "+20%".
    /// </summary>
    static Piece BonusTag(UCShopEtcItemView view) =>
        Kit.Pill(null, Tone.Stop).Literal("+").Add(Kit.BarText().Bind(out view.bonusValue)).Gap(0).Pad(10, 0);
}
