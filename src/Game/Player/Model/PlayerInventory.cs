using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>The player's materials, tickets and coupons, counted by TID. It follows the server and checks nothing.</summary>
public sealed class PlayerInventory : PlayerDataBase
{
    public Dictionary<int, int> UseItemMap { get; private set; } = [];

    /// <summary>How many ores each mining spot can hold.</summary>
    [JsonIgnore]
    public int Capacity => GameDefine.kInitInventoryCapacity + PerkManager.GetTotalValue<AbilityKindAddOreCapacity>();

    public int GetItemCount(int tid) => UseItemMap.GetValueOrDefault(tid);

    /// <summary>Sets a count to the total that the server reported.</summary>
    public void UpdateItemCount(CountableItem item)
    {
        if (!UseItemMap.TryGetValue(item.TID, out var previous))
        {
            AddInvItem(item.TID, item.Count);
            return;
        }

        Lw.Debug("Item count changed. ({0}: {1} > {2})", TypeID.GetItemName(item.TID), previous, item.Count);
        SetCount(item.TID, item.Count);
    }

    public void UpdateItemsCount(IEnumerable<CountableItem> items)
    {
        foreach (var item in items)
            UpdateItemCount(item);
    }

    /// <summary>Adds a granted amount, unless it is gold, cookies or research points.</summary>
    public void UpdateItemCount(BundleItem bundleItem)
    {
        if (bundleItem.ItemTid is not (TypeID.GameMoney or TypeID.Cash or TypeID.RP))
            AddInvItem(bundleItem.ItemTid, bundleItem.ItemCount);
    }

    /// <summary>Returns the new count.</summary>
    public int AddInvItem(int tid, int count)
    {
        var total = GetItemCount(tid) + count;
        Lw.Debug("Item added. ({0}: +{1})", TypeID.GetItemName(tid), count);
        SetCount(tid, total);
        return total;
    }

    void SetCount(int tid, int count)
    {
        var change = count - GetItemCount(tid);
        UseItemMap[tid] = count;
        SendEvent(
            EventID.PLAYER_INV_ITEM_COUNT_CHANGED,
            new EventArg
            {
                ["TID"] = tid,
                ["Count"] = count,
                ["CountChanged"] = change,
            }
        );
    }
}
