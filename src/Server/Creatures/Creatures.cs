/*
 * Answers the requests that hire, fuse and rename creatures or open coupons for them. The handlers
 * that make one check and charge first, then let Genetics roll a newborn, and Adopt gives it its
 * identity and puts it on the player's list. Creatures and currency may be taken before a later
 * check refuses, because a refusal rolls the whole transaction back.
 */
namespace Velquin.Server;

static class Creatures
{
    public static object Hire(Call call)
    {
        var player = call.Player;
        var isFree = call.Args.Flag("IsTutorial");
        var capacity = call.Config.InitAlienCapacity + call.Perk(Ability.kCreatureCapacity);
        Refusal.Unless(player.Creatures.Count < capacity, ErrorCode.CreatureCapacity);
        Refusal.Unless(!(isFree && player.HadFreeCreature), ErrorCode.AlreadyClaimed);

        // The formula gets the day's count less one, that is, the paid hires before this one. A
        // free hire skips the count altogether, so it does not make later hires that day dearer.
        var price = isFree ? 0 : Formulas.BuyAlienRpPrice(player.Today.Add(DailyCounterKey.kBuyAlienCount) - 1);
        call.Wallet.Take(TypeID.RP, price);
        player.HadFreeCreature |= isFree;
        return new
        {
            Price = price,
            BuyCount = player.Today.Count(DailyCounterKey.kBuyAlienCount),
            AlienContext = Give(call, Genetics.kFirstGeneration),
        };
    }

    /// <summary>It ignores the capacity: the game opens a coupon on receipt, and offers no second try.</summary>
    public static object OpenCoupon(Call call)
    {
        var tid = call.Args.Int("TID");
        Refusal.Unless(TypeID.IsCreatureFreeCoupon(tid), ErrorCode.NotFound);
        call.Wallet.Take(tid, 1);
        // The coupon's distance from the alpha coupon is the generation: the alpha coupon itself
        // gives 0, and the TID two above it gives 2. Coupon TIDs must therefore stay consecutive.
        var creature = Give(call, Genetics.kFirstGeneration + tid - TypeID.AlphaCreatureCoupon);
        return new
        {
            AlienContext = creature,
            TicketTID = tid,
            TicketCount = call.Wallet.Count(tid),
        };
    }

    /// <summary>
    /// Makes a new fusion, or redoes the last one when RecombineUID names its child. Either way the
    /// creatures used up leave the player's list before the new child joins it.
    /// </summary>
    public static object Fuse(Call call)
    {
        var keep = call.Args.Choice<KeepMode>("KeepMode");
        var redoneUid = call.Args.Text("RecombineUID");
        var (first, second) = redoneUid == "" ? TakeParents(call) : TakeBackChild(call, redoneUid);

        var child = new Genetics(call.Tables, call.Random).Fuse(first, second, keep);
        child = Adopt(call, child with { ParentUID_1 = first.UID, ParentUID_2 = second.UID });
        // A redo replaces a child that was already counted, so it adds nothing to the fusion
        // statistics. Adopt still gives the new child its own number and lets its stats set new
        // bests.
        if (redoneUid == "")
        {
            call.Count(Statistic.kFusions);
            call.Count(Statistic.CreaturesOf(child.Generation));
        }
        // The parents are kept whole, as they are no longer on the player's list. After a redo
        // this holds the same parents with the new child's UID, so that child can be redone in
        // turn.
        call.Player.LastFusion = new Fusion(child.UID, first, second);
        return new { AlienContext = child };
    }

    public static object Rename(Call call)
    {
        var creature = call.Player.GetCreature(call.Args.Text("UID"));
        var previous = creature.Name;
        creature.Name = Names.Read(call, "Name");
        return new { PreviousName = previous, ChangedName = creature.Name };
    }

    /// <summary>
    /// Does not look at the capacity, so a caller that must respect it checks first. Coupon
    /// creatures count as hired too.
    /// </summary>
    public static Creature Give(Call call, int generation)
    {
        call.Count(Statistic.kCreaturesHired);
        call.Count(Statistic.CreaturesOf(generation));
        return Adopt(call, new Genetics(call.Tables, call.Random).Hatch(generation));
    }

    /// <summary>
    /// The first parent leaves the list before the second is looked up, so one UID sent for both
    /// does not meet the same creature there twice.
    /// </summary>
    static (Creature, Creature) TakeParents(Call call)
    {
        var first = TakeIdle(call, call.Args.Text("ParentUID_1"));
        var second = TakeIdle(call, call.Args.Text("ParentUID_2"));
        Refusal.Unless(
            first.BodyTID == second.BodyTID && first.Generation == second.Generation,
            ErrorCode.RequirementNotMet
        );
        // A child is one generation above its parents: two of generation 9 may still fuse into a
        // 10, but two of generation 10 may not.
        Refusal.Unless(first.Generation < Genetics.kLastGeneration, ErrorCode.MaxLevel);
        call.Wallet.Take(TypeID.RP, Formulas.GetAlienFirstFusionRpPrice(first.Generation));
        return (first, second);
    }

    /// <summary>Only the latest fusion can be redone, which is all that the game offers.</summary>
    static (Creature, Creature) TakeBackChild(Call call, string uid)
    {
        TakeIdle(call, uid);
        var fusion = call.Player.LastFusion;
        Refusal.Unless(fusion != null && fusion.ChildUid == uid, ErrorCode.NotAllowed);
        call.Wallet.Take(TypeID.Cash, EconomyRules.kRefusionCookies);
        return (fusion.First, fusion.Second);
    }

    static Creature TakeIdle(Call call, string uid)
    {
        var creature = call.Player.GetCreature(uid);
        Refusal.Unless(!creature.IsWorking, ErrorCode.Busy);
        call.Player.Creatures.Remove(creature);
        return creature;
    }

    /// <summary>
    /// Genetics leaves the UID, number and creation time unset, so each new creature must pass
    /// through here. Abilities get fresh UIDs as well, since a child's may be inherited.
    /// </summary>
    static Creature Adopt(Call call, Creature newborn)
    {
        var creature = newborn with
        {
            UID = call.NewUid(),
            PlayerAlienNumber = ++call.Player.CreaturesMade,
            CreateTime = call.Now,
            Abilities = [.. newborn.Abilities.Select(ability => ability with { UID = call.NewUid() })],
        };
        call.Player.Creatures.Add(creature);
        // These statistics hold the best value ever reached and only rise, so losing the creature
        // later does not lower them. Invalid is left out because Creature.Stat throws on it.
        foreach (var kind in Enum.GetValues<StatKind>().Where(kind => kind != StatKind.Invalid))
        {
            var best = Statistic.BestCreature(kind);
            call.SetStatistic(best, Math.Max(call.Player.Statistic(best), creature.Stat(kind)));
        }
        return creature;
    }
}
