/*
 * Checks how the text cells of the data tables are parsed into ranges, drop boxes, skeleton
 * overrides, bundles and asset addresses, and how drop boxes are drawn from. Malformed text may be
 * logged and skipped, give null or throw, depending on the type; RulesLogWatch shows which lines
 * were logged. Roll fixes the draws, so that the edges of the weights can be tested exactly.
 */
using System.Drawing;

namespace Velquin.Rules.Tests;

public sealed class CellTests
{
    /// <summary>Makes a weighted draw land on the given number, counted from 1.</summary>
    sealed class Roll(int number) : Random
    {
        public override int Next(int maxValue) => number - 1;
    }

    [Fact]
    public void ARangeIsTwoNumbersAndDrawsBothEnds()
    {
        using var log = new RulesLogWatch();
        var random = new Random(1);

        // Empty tokens are dropped before counting, so "3,,7" has two and is valid, while "1,2,3"
        // has three and gives null.
        Assert.Equal(new Range(3, 7), Range.FromString("3,,7"));
        Assert.Equal(new RangeF(0.5f, 2), RangeF.FromString("0.5,2"));
        Assert.Null(Range.FromString("1,2,3"));
        Assert.Equal(["tokens.Length != 2, 1,2,3"], log.Lines);
        Assert.Equal(
            [3, 4, 5],
            Enumerable.Range(0, 99).Select(_ => new Range(3, 5).RandomPick(random)).Distinct().Order()
        );
    }

    /// <summary>
    /// The weights 60, 30 and 10 cover the rolls 1-60, 61-90 and 91-100. Item 0 owns the first
    /// span, so a roll of 60 gives null.
    /// </summary>
    [Theory]
    [InlineData(60, null)]
    [InlineData(61, 50001)]
    [InlineData(90, 50001)]
    [InlineData(91, 51001)]
    public void ADrawWalksTheWeightsAndItemZeroIsNothing(int roll, int? expected) =>
        Assert.Equal(
            expected,
            DropBoxItems.FromString("60:0,30:50001:2:4,10:51001")!.RandomPick(new Roll(roll))?.ItemID
        );

    [Fact]
    public void DropEntriesDefaultTheirCountsAndABadOneIsSkipped()
    {
        using var log = new RulesLogWatch();

        var box = DropBoxItems.FromString("5,10:50001:3,10:50002")!;

        // Each missing count becomes 1 by itself: "10:50001:3" gives 3 and 1, not 3 twice.
        Assert.Equal([new(10, 50001, 3, 1), new(10, 50002, 1, 1)], box.Items);
        Assert.Equal(["tokens.Length >= 2, 5,10:50001:3,10:50002(index:0)"], log.Lines);
        // Scaling the weight of 50001 by 2.5 takes it from 10 to 25, so a roll of 25 still lands
        // on it.
        Assert.Equal(50001, box.RandomPickWithSpecificWeight(50001, 2.5f, new Roll(25))!.ItemID);
        Assert.Null(new DropBoxItems().RandomPick(new Roll(1)));
    }

    [Fact]
    public void SkeletonOverridesTakeQuotesTintsAndALoneSlot()
    {
        using var log = new RulesLogWatch();

        var slots = SpineParts.FromString("\"hair=hair_03\", \"face:face_01:#FF8800\"\nback")!.PartSlots;

        Assert.Equal(
            [("hair", "hair_03"), ("face", "face_01"), ("back", null)],
            slots.Select(slot => (slot.SlotName, slot.ImageName))
        );
        Assert.Equal([null, Color.FromArgb(255, 136, 0), null], slots.Select(slot => slot.CustomColor));
        // A lone slot name is logged as an error but still kept, with neither image nor colour.
        Assert.Equal(["[SpinePartSlot] Parse Error, back"], log.Lines);
    }

    [Fact]
    public void BundlesAndAddressesSplitIntoTheirEntries()
    {
        // The empty entry is skipped and the third token, 9, is ignored; an entry without a count
        // throws.
        Assert.Equal([new(50001, 5), new(51001, 2)], Bundle.FromString("50001:5,,51001:2:9")!.Items);
        Assert.Throws<FormatException>(() => Bundle.FromString("50001"));

        var url = AssetUrl.FromString("Atlas://items//gold")!;
        Assert.Equal(AssetProtocol.Atlas, url.Protocol);
        Assert.Equal(["items", "gold"], url.PathTokens!);
        Assert.Null(AssetUrl.FromString("atlas://items")!.AssetPath);
    }
}
