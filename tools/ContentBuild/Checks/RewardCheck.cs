/*
 * Checks what the player is paid or sold: items, mini-game prices, missions, login bonuses and
 * shop goods. Run tests the fixed materials and the simple price rules itself, then hands the
 * other three tables to the Check overloads. Missions form chains, whose links are tested from
 * both ends.
 */
namespace Velquin.ContentBuild;

/// <summary>Missions, the login bonus, the shop and the mini-games.</summary>
sealed class RewardCheck(BuildContext build) : ContentCheck(build)
{
    public override void Run()
    {
        // Each group is four TIDs in a row, counted up from its first material.
        foreach (
            var tid in Enumerable.Range(TypeID.LabMaterial_1, 4).Concat(Enumerable.Range(TypeID.BuildMaterial_1, 4))
        )
            RequireRow<CashItemData>(tid);
        foreach (var item in Tables.All<CashItemData>())
            Require(item, TypeID.IsCashItem(item.TID) && item.Cash > 0, "it needs the TID of an item and a price");
        foreach (var price in Tables.All<MiniGamePriceData>())
            Require(price, price is { Rp: > 0, Cash: > 0 }, "its prices must be positive");

        Array.ForEach(Tables.All<MissionData>(), Check);
        Array.ForEach(Tables.All<LoginBonusData>(), Check);
        Array.ForEach(Tables.All<StoreMiscData>(), Check);
    }

    void Check(MissionData mission)
    {
        Require(
            mission,
            mission.Reward is [TypeID.Cash or TypeID.RP or TypeID.Medal, > 0],
            "it pays cookies, research points or medals"
        );
        // A TID of 0 means no link and resolves nothing. If mission 10 names 11 as next, 11 must
        // require 10; the loop below tests the reverse, so a link set on one side only is
        // reported.
        foreach (var next in Resolve<MissionData>(mission, mission.NextTID == 0 ? [] : [mission.NextTID]))
            Require(mission, next.RequireTID == mission.TID, $"its NextTID {next.TID} does not require it");
        foreach (var previous in Resolve<MissionData>(mission, mission.RequireTID == 0 ? [] : [mission.RequireTID]))
            Require(mission, previous.NextTID == mission.TID, $"its RequireTID {previous.TID} does not lead to it");

        var count = mission.QuestKind is "MissionKindExploreGalaxy" or "MissionKindCreatureGen" ? 2 : 1;
        // A wrong count ends the check, so the lookups below can rely on Params[0].
        if (!Require(mission, mission.Params.Length == count, $"{mission.QuestKind} takes {count} parameters"))
            return;
        if (mission.QuestKind == "MissionKindDiscoverPlanet")
            Resolve<PlanetData>(mission, mission.Params[0]);
        if (mission.QuestKind == "MissionKindExploreGalaxy")
            Resolve<GalaxyData>(mission, mission.Params[0]);
    }

    void Check(LoginBonusData day)
    {
        Require(
            day,
            (day.ItemID is TypeID.Cash or TypeID.RP || IsItem(day.ItemID)) && day.Count > 0,
            "it pays cookies, research points or items"
        );
        // The count is tested only for coupons; other rewards may come in larger numbers.
        Require(day, !TypeID.IsCreatureFreeCoupon(day.ItemID) || day.Count == 1, "coupons come one at a time");
    }

    void Check(StoreMiscData good)
    {
        // A missing bundle fails the pattern like an empty one. With no currencies passed on, the
        // contents must be items.
        if (Require(good, good is { Price: > 0, ProductBundle.Items: [_, ..] }, "it needs a price and contents"))
            RequireItems(good, good.ProductBundle);
    }
}
