/*
 * Sells for cash, either materials priced by the unit or a ready bundle at its row's price. Both
 * work out items and price from the server's tables and leave payment and delivery to Sell.
 */
namespace Velquin.Server;

static class Shop
{
    const int kMaxCount = 1_000_000;

    public static object BuyMaterials(Call call)
    {
        var items = call
            .Args.Records("Items")
            .Select(item => new BundleItem(item.Int("TID"), item.Int("Count", 0, kMaxCount)))
            .ToArray();
        // Summed as long, since 1,000,000 pieces at 2,148 each already exceed an int.
        var price = items.Sum(item => (long)item.ItemCount * UnitPrice(call, item.ItemTid));
        return Sell(call, items, price);
    }

    public static object BuyGood(Call call)
    {
        var good = call.Row<StoreMiscData>("TID");
        return Sell(call, good.ProductBundle.Items, good.Price);
    }

    /// <summary>
    /// A missing row or a price of zero refuses the whole purchase.
    /// </summary>
    static int UnitPrice(Call call, int tid) =>
        call.Tables.Find<CashItemData>(tid) is { Cash: > 0 } row ? row.Cash : throw new Refusal(ErrorCode.NotFound);

    static object Sell(Call call, BundleItem[] items, long price)
    {
        call.Wallet.Take(TypeID.Cash, price);
        foreach (var item in items)
            call.Wallet.Give(item);
        return new { Items = call.Wallet.Totals(items) };
    }
}
