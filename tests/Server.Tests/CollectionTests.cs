/*
 * Checks the prices, limits and results of hiring and fusing creatures and of drawing and wearing
 * avatar parts by sending requests as a logged-in player. A test logs in through LogInRich, sends
 * named requests with Do, expects a given error from Refused, and reads the outcome from the reply
 * or from a new State. Changed reports the latest request's currency change, not a running total,
 * so it must be read before the next paid request. Steps within a test build on one another: what
 * is owned or spent earlier decides later replies.
 */
namespace Velquin.Server.Tests;

/// <summary>Creatures and costumes.</summary>
public class CollectionTests : TestBackend
{
    /// <summary>
    /// Fills either the two parent fields or the redo field and leaves the others empty. In the
    /// calls below, keep 1 gives the child the first parent's DisplayID and keep 2 the second's.
    /// </summary>
    static object Fusion(string first = "", string second = "", string redo = "", int keep = 0) =>
        new
        {
            RecombineUID = redo,
            ParentUID_1 = first,
            ParentUID_2 = second,
            KeepMode = keep,
        };

    [Fact]
    public async Task Creatures_cost_more_through_the_day_and_fill_the_star()
    {
        var ada = await LogInRich();
        Assert.Equal(0, (await ada.Do("ReqAlienGacha", new { IsTutorial = 1 })).Number("Price"));
        await ada.Refused(ErrorCode.AlreadyClaimed, "ReqAlienGacha", new { IsTutorial = 1 });
        // Starts at 1 because the free tutorial creature already takes a place. The price grows by
        // 1000 per hire: 1000, then 2000, then 3000.
        for (var count = 1; count < kConfig.InitAlienCapacity; count++)
        {
            await HireCreature(ada);
            Assert.Equal(-1000 * count, ada.Changed(CurrencyCode.RP));
        }
        await ada.Refused(ErrorCode.CreatureCapacity, "ReqAlienGacha", new { IsTutorial = 0 });

        var coupon = new { TID = TypeID.GammaCreatureCoupon };
        await ada.Refused(ErrorCode.NotEnoughItems, "ReqOpenAlienTicket", coupon);
        // The star is still full here, so this also shows that a coupon creature is not stopped by
        // the capacity that refused the hire above.
        await Host.GiveAsync(ada.Id, new BundleItem(coupon.TID, 1));
        Assert.Equal(2, (await ada.Do("ReqOpenAlienTicket", coupon)).Number("AlienContext.Generation"));

        await Build(ada, 111100);
        await HireCreature(ada);
    }

    [Fact]
    public async Task Fusion_uses_up_two_of_a_kind_and_can_be_redone_for_cookies()
    {
        var ada = await LogInRich();
        for (var count = 0; count < kConfig.InitAlienCapacity; count++)
            await HireCreature(ada);
        // Largest group first, so that First and Last are two different creatures. This needs at
        // least two sharing a BodyTID, and a second BodyTID for the stranger.
        var species = (await ada.State())
            .At("AlienList")
            .GroupBy(creature => creature.Number("BodyTID"))
            .OrderByDescending(kind => kind.Count())
            .ToArray();
        var (first, second, stranger) = (species[0].First(), species[0].Last(), species[1].First().Text("UID"));
        await ada.Refused(ErrorCode.NotFound, "ReqAlienCombineV2", Fusion(stranger, stranger));
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAlienCombineV2", Fusion(first.Text("UID"), stranger));

        var child = (await ada.Do("ReqAlienCombineV2", Fusion(first.Text("UID"), second.Text("UID"), keep: 1))).At(
            "AlienContext"
        );
        Assert.Equal(-Formulas.GetAlienFirstFusionRpPrice(0), ada.Changed(CurrencyCode.RP));
        Assert.Equal((1, first.Text("DisplayID")), (child.Number("Generation"), child.Text("DisplayID")));
        // Compares with the parents' average without dividing: for parents at 10 and 13, a child
        // at 12 passes, as 24 > 23.
        Assert.True(2 * child.Number("TechStat") > first.Number("TechStat") + second.Number("TechStat"));

        await ada.Refused(ErrorCode.NotAllowed, "ReqAlienCombineV2", Fusion(redo: stranger));
        // Sends no parents, yet keep 2 still yields the second parent's DisplayID, although that
        // parent was used up by the fusion.
        var redone = (await ada.Do("ReqAlienCombineV2", Fusion(redo: child.Text("UID"), keep: 2))).At("AlienContext");
        Assert.Equal(
            (-100, 1, second.Text("DisplayID")),
            (ada.Changed(CurrencyCode.CK), redone.Number("Generation"), redone.Text("DisplayID"))
        );

        var owned = (await ada.State()).Texts("AlienList[*].UID");
        // Two parents go and one child comes, a net loss of one; the redo replaces the child under
        // a new UID, so the count stays.
        Assert.Equal(kConfig.InitAlienCapacity - 1, owned.Length);
        Assert.DoesNotContain(child.Text("UID"), owned);
    }

    [Fact]
    public async Task A_draw_takes_tickets_first_and_eleven_cost_ten()
    {
        var ada = await LogInRich();
        var boutique = kTables.FindFirst<BoutiqueInfoData>(row => row.TicketAvailable == 1)!;
        await Host.GiveAsync(ada.Id, new BundleItem(TypeID.BoutiqueTicket, 11));
        Task<JToken> Draw(int count, int number) =>
            ada.Do("ReqPartsGachaV2", new { Count = count, BoutiqueNumber = number });

        // Eleven parts take ten tickets, leaving 1. That is too few for the next draw of eleven,
        // which is charged in full at ten times the single price.
        Assert.Equal(1, (await Draw(11, boutique.Boutique)).Number("RemainTicketCount"));
        Assert.Equal(11, (await Draw(11, boutique.Boutique)).At("PartsData").Count());
        Assert.Equal(-10 * boutique.Price[1], ada.Changed(CurrencyCode.CK));
        Assert.Equal(1, (await Draw(1, boutique.Boutique)).Number("BuyType"));

        await Draw(11, 1);
        // Counts draws, not parts: two draws of eleven give 2, not 22.
        Assert.Equal(2, (await Draw(11, 1)).Number("BuyRpCount"));
        Assert.Equal(-20_000, ada.Changed(CurrencyCode.RP));
    }

    [Fact]
    public async Task A_player_given_every_part_of_a_boutique_draws_only_copies_there()
    {
        var ada = await LogInRich();
        var boutique = kTables.FindFirst<BoutiqueInfoData>(row => row.TicketAvailable == 1)!.Boutique;
        var stock = kTables
            .All<BoutiqueGachaData>()
            .Where(row => row.Boutique == boutique && row.Rate > 0)
            .Select(row => row.PartID)
            .Order();
        await Host.GiveEveryPartAsync(ada.Id, boutique);
        var owned = (await ada.State()).Texts("PlayerData.Avatar.OwningPartsMap.*.TID").Select(int.Parse).ToArray();
        // Owned parts from outside the boutique's stock are filtered out first, so they can't
        // upset the comparison.
        Assert.Equal(stock, owned.Where(stock.Contains).Order());

        var drawn = (await ada.Do("ReqPartsGachaV2", new { Count = 11, BoutiqueNumber = boutique })).At("PartsData");
        // A first copy shows level 1 with 0 exp, so the absence of that pair means that all eleven
        // were repeats.
        Assert.DoesNotContain(drawn, part => (part.Number("Level"), part.Number("Exp")) == (1, 0));
        Assert.Equal(owned.Length, (await ada.State()).Texts("PlayerData.Avatar.OwningPartsMap.*.TID").Length);
    }

    [Fact]
    public async Task Each_drawn_part_shows_its_state_after_that_copy_and_only_owned_ones_are_worn()
    {
        var ada = await LogInRich();
        await ada.Refused(ErrorCode.NotFound, "ReqPartsEquip", new { PartsKind = 1, PartsTid = 150101 });
        var drawn = new List<JToken>();
        // Eight draws of eleven. Some part is sure to appear four times if there are at most 29
        // kinds, since 29 × 3 = 87.
        while (drawn.Count < 88)
            drawn.AddRange((await ada.Do("ReqPartsGachaV2", new { Count = 11, BoutiqueNumber = 1 })).At("PartsData"));

        var copies = drawn.GroupBy(part => (int)part.Number("TID")).MaxBy(part => part.Count())!;
        // GroupBy keeps draw order, so these are successive copies: the second reaches level 2,
        // but level 3 takes two more, with 1 exp shown in between.
        Assert.Equal(
            [(1, 0), (2, 0), (2, 1), (3, 0)],
            copies.Take(4).Select(part => (part.Number("Level"), part.Number("Exp")))
        );

        var kind = TypeID.GetAvatarPartsKind(copies.Key);
        // The formula always lands on another kind from 1 to 5, such as 2 → 3 and 5 → 1, so an
        // owned part is refused for its kind alone.
        await ada.Refused(
            ErrorCode.NotAllowed,
            "ReqPartsEquip",
            new { PartsKind = kind % 5 + 1, PartsTid = copies.Key }
        );
        await ada.Do("ReqPartsEquip", new { PartsKind = kind, PartsTid = copies.Key });
        Assert.Equal(copies.Key, (await ada.Do("ReqUnequipAt", new { PartsKind = kind })).Number("PartsTid"));
    }
}
