/*
 * Tests drawing, naming and fusing creatures and drawing and wearing costume parts against the
 * real server. The constructor enriches the player first, so no draw fails for want of currency
 * and coupon counts start at kPlenty.
 */
namespace Velquin.Game.Tests;

public sealed class CollectionOperationTests : BackendTest
{
    public CollectionOperationTests()
    {
        Enrich();
        Spawn(new GSManagement());
    }

    [Fact]
    public void ACreatureIsDrawnFreeOnceThenPaidForAndNamed()
    {
        // The argument 1 asks for the free draw, which is granted once, and 0 for a paid one.
        // BuyCount is 1 after both, so the free draw isn't counted.
        var free = Ask(LogEvent.ReqAlienGacha(1));
        Assert.Equal(ErrorCode.AlreadyClaimed, Refusal(LogEvent.ReqAlienGacha(1)));
        var paid = Ask(LogEvent.ReqAlienGacha(0));
        var named = Ask(LogEvent.ReqChangeAlienName(paid.Context.UID, "Pebble"));

        Assert.Equal((0, 1), (free.Price, paid.BuyCount));
        Assert.Equal(-paid.Price, Change(paid, CurrencyCode.RP));
        Assert.Equal("Pebble", named.ChangedName);
        Assert.True(SafeFile.IsPlainName(paid.Context.DisplayID));
    }

    [Fact]
    public void TwoOfASpeciesAreFusedAndFusedAgain()
    {
        var coupon = Ask(LogEvent.ReqOpenAlienTicket(TypeID.AlphaCreatureCoupon));
        Assert.Equal((TypeID.AlphaCreatureCoupon, kPlenty - 1), (coupon.TicketTID, coupon.TicketCount));
        var first = coupon.Context;
        // Fusing needs two of one species, and hatching is random. The sequence is lazy, so it
        // stops at the first match, and the test fails if 100 hatchings bring none.
        var second = Enumerable.Range(0, 100).Select(_ => Hatch()).First(alien => alien.BodyTID == first.BodyTID);

        var child = Ask(LogEvent.ReqAlienCombine(first, second, keepMode: 1)).Context;
        var again = Ask(LogEvent.ReqAlienRecombine(child, keepMode: 0));

        Assert.Equal(
            (first.Generation + 1, first.UID, second.UID),
            (child.Generation, child.ParentUID_1, child.ParentUID_2)
        );
        // Fusing again yields a creature with a new UID, and it costs CK.
        Assert.NotEqual(child.UID, again.Context.UID);
        Assert.True(Change(again, CurrencyCode.CK) < 0);
    }

    [Fact]
    public void CostumePartsAreDrawnBehindTheBusyIndicatorThenWornAndTakenOff()
    {
        var draw = LogEvent.ReqPartsGacha(11, 1);
        // The indicator is up as soon as the request is made, before anything is awaited.
        Assert.True(NetWait.IsActive());
        // By the time that Finally runs, the hold must already be released.
        var drawn = Ask(draw.Finally(() => Assert.False(NetWait.IsActive())));
        // Eleven parts from one draw count as a single purchase.
        Assert.Equal((11, BoutiqueBuyType.Rp, 1), (drawn.Results.Length, drawn.BuyType, drawn.BuyRpCount));
        Assert.Equal(1, Logged("Parts_Gacha Boutique_1"));

        var tid = drawn.Results[0].TID;
        var kind = TypeID.GetAvatarPartsKind(tid);
        Assert.Equal(tid, Ask(LogEvent.ReqPartsEquip(kind, tid)).PartsTid);
        Assert.Equal(tid, Ask(LogEvent.ReqUnequipAt(kind)).PartsTid);

        Assert.Equal(ErrorCode.NotFound, Refusal(LogEvent.ReqPartsGacha(1, 99)));
        // A refused draw must release its hold too, or input would stay blocked.
        Assert.False(NetWait.IsActive());
    }
}
