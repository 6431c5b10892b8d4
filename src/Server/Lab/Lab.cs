/*
 * Runs ship research in a player's lab slots, from payment to the finished ship. Start charges
 * materials, draws the ship at once and stores it with its end time; FinishNow pays to bring that
 * end forward; Complete empties the slot, grants the ship and may add a slot. The slots live in
 * the player's list, where each one's Index is its position.
 */
namespace Velquin.Server;

static class Lab
{
    public const int kFirstSlots = 2;

    /// <summary>A ship of set n is drawn with this weight divided by n.</summary>
    const int kFirstSetWeight = 60;

    public static object Start(Call call)
    {
        var slot = SlotAt(call, call.Args.Int("Index"));
        Refusal.Unless(slot.ResearchCompleteDate == null, ErrorCode.Busy);
        call.Wallet.Take(EconomyRules.kResearchMaterials);

        // The owned level decides the wait: an unowned ship takes the time for level 1, one at
        // level 3 that for level 4.
        var ship = call.Random.Pick(call.Tables.All<SpaceshipData>(), row => kFirstSetWeight / row.Set)!;
        var ownedLevel = call.Player.Ships.GetValueOrDefault(ship.TID)?.Level ?? 0;
        var wait = TimeSpan.FromSeconds(ship.ResearchTime.AtLevel(ownedLevel + 1));
        slot = call.Player.LabSlots[slot.Index] = new LabSlot
        {
            Index = slot.Index,
            ResearchStartDate = call.Now,
            ResearchCompleteDate = call.Now + call.Shorten(wait, Ability.kShorterResearch),
            ResearchSpaceshipTID = ship.TID,
        };
        return new { LabItem = slot, ConsumeItems = call.Wallet.Totals(EconomyRules.kResearchMaterials) };
    }

    /// <summary>
    /// An idle slot is refused by GetRunningUntil before payment. The ship is still handed out only
    /// by Complete.
    /// </summary>
    public static void FinishNow(Call call)
    {
        var slot = SlotAt(call, call.Args.Int("Index"));
        call.PayToEnd(slot.GetRunningUntil(), "Cash");
        slot.ResearchCompleteDate = call.Now;
    }

    public static object Complete(Call call)
    {
        var player = call.Player;
        var slot = SlotAt(call, call.Args.Int("Index"));
        Refusal.Unless(call.HasPassed(slot.GetRunningUntil()), ErrorCode.NotReady);
        player.LabSlots[slot.Index] = new LabSlot { Index = slot.Index };
        call.Count(Statistic.kResearches);

        // The local still holds the finished research, although the list now has an idle slot in
        // its place.
        var tid = slot.ResearchSpaceshipTID;
        var isNew = player.Ships.TryAdd(tid, new Ship { TID = tid });
        if (!isNew)
            player.Ships[tid].AddCopy();

        // The game looks for a new slot only when it shows a new ship.
        var isAddedSlot = isNew && player.LabSlots.Count < SlotsEarned(call);
        // At most one slot is added per completion, and the count before adding is its index.
        if (isAddedSlot)
            player.LabSlots.Add(new LabSlot { Index = player.LabSlots.Count });

        Ability[] Issue(IEnumerable<Ability> abilities) =>
            [.. abilities.Select(ability => ability with { UID = call.NewUid() })];
        return new
        {
            LabItem = player.LabSlots[slot.Index],
            SlotCount = player.LabSlots.Count,
            IsAddedSlot = isAddedSlot,
            Spaceship = player.Ships[tid],
            SpaceshipAbilities = Issue(Perks.OfShips(player, call.Tables)),
            SpaceshipSetAbilities = Issue(Perks.OfShipSets(player, call.Tables)),
        };
    }

    public static LabSlot SlotAt(Call call, int index) =>
        call.Player.LabSlots.ElementAtOrDefault(index) ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>
    /// With a perk of 1 and two fully owned sets, this gives 2 + 1 + 2 = 5.
    /// </summary>
    static int SlotsEarned(Call call) =>
        kFirstSlots
        + call.Perk(Ability.kLabSlots)
        + call.Tables.All<SpaceshipSetData>().Count(set => set.SpaceshipGroup.All(call.Player.Ships.ContainsKey));
}
