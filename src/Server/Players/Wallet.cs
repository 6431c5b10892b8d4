namespace Velquin.Server;

/// <summary>Pays and charges a player during one request, and remembers the balances to tell them.</summary>
sealed class Wallet(Player player)
{
    public sealed record Change(string CurrencyCode, long Balance, long BalanceChanged);

    public List<Change> Changes { get; } = [];

    public long RpEarned { get; private set; }

    public int Count(int itemTid) => player.Items.GetValueOrDefault(itemTid);

    /// <summary>What the player now holds of these items, which is how most answers report them.</summary>
    public CountableItem[] Totals(IEnumerable<BundleItem> items) =>
        [.. items.Select(item => item.ItemTid).Distinct().Select(tid => new CountableItem(tid, Count(tid)))];

    public void Give(BundleItem item) => Give(item.ItemTid, item.ItemCount);

    /// <summary>Gold is the client's to add, and is passed over.</summary>
    public void Give(int tid, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (tid is not (TypeID.GameMoney or TypeID.Invalid))
            Adjust(tid, amount);
    }

    public void Take(IEnumerable<BundleItem> items)
    {
        foreach (var item in items)
            Take(item.ItemTid, item.ItemCount);
    }

    /// <summary>Refuses the request when the player has too little.</summary>
    public void Take(int tid, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Adjust(tid, -amount);
    }

    /// <summary>Tells the balances again, to a client that may have missed the answer that changed them.</summary>
    public void Restate() =>
        Changes.AddRange(player.Currencies.Select(held => new Change(held.Key.ToString(), held.Value, 0)));

    void Adjust(int tid, long amount)
    {
        switch (tid)
        {
            case TypeID.Cash:
                Adjust(CurrencyCode.CK, amount, int.MaxValue, ErrorCode.NotEnoughCash);
                break;
            case TypeID.RP:
                Adjust(CurrencyCode.RP, amount, long.MaxValue, ErrorCode.NotEnoughRp);
                RpEarned += Math.Max(amount, 0);
                break;
            case TypeID.Medal:
                Adjust(CurrencyCode.MD, amount, int.MaxValue, ErrorCode.NotEnoughMedal);
                break;
            default:
                player.Items[tid] = (int)Sum(Count(tid), amount, int.MaxValue, ErrorCode.NotEnoughItems);
                break;
        }
    }

    void Adjust(CurrencyCode code, long amount, long limit, ErrorCode shortage)
    {
        player.Currencies[code] = Sum(player.Currencies[code], amount, limit, shortage);
        Changes.Add(new Change(code.ToString(), player.Currencies[code], amount));
    }

    /// <param name="limit">The most that the game's own field can hold.</param>
    static long Sum(long held, long amount, long limit, ErrorCode shortage)
    {
        Refusal.Unless(amount <= limit - held, ErrorCode.LimitReached);
        Refusal.Unless(held + amount >= 0, shortage);
        return held + amount;
    }
}
