/*
 * Checks the small helpers by fixed examples: number, price and duration texts, colours from hex,
 * the circular list, and the version and maintenance rules. The expected values are the
 * specification, so a change of format has to be made here as well. Only the maintenance case
 * depends on the driven clock.
 */
namespace Velquin.Game.Tests;

public sealed class HelperTests : OfflineTest
{
    /// <summary>
    /// Digits are cut, not rounded: 12349 gives 12.34K. The smart trim drops trailing zeros, so
    /// 1.200K becomes 1.2K. The doubled letters start with aa at 1e15, reach AA 26 steps of a
    /// thousand later at 1e93, and end with ZZ at 1e168; beyond that the figure itself grows, as in
    /// 10000ZZ for 1e172.
    /// </summary>
    [Theory]
    [InlineData("999", false, "999")]
    [InlineData("1000", false, "1.000K")]
    [InlineData("1000000", true, "1M")]
    [InlineData("1200", true, "1.2K")]
    [InlineData("12349", false, "12.34K")]
    [InlineData("123456", false, "123.4K")]
    [InlineData("-1234567", false, "-1.234M")]
    [InlineData("1e15", false, "1.000aa")]
    [InlineData("1e93", true, "1AA")]
    [InlineData("1e169", false, "10.00ZZ")]
    [InlineData("1e172", false, "10000ZZ")]
    public void LargeNumbersKeepFourDigits(string number, bool smartTrim, string expected) =>
        Assert.Equal(
            expected,
            BigInteger.Parse(number, System.Globalization.NumberStyles.Float).ToShortString(smartTrim)
        );

    [Fact]
    public void PricesAndDurationsRead()
    {
        Assert.Equal("1,234,567", 1234567.ToPriceString());
        Assert.Equal(["12.5", "1,012"], [12.50m.ToCurrencyString(), 1012.00m.ToCurrencyString()]);
        // Hours run past 24 instead of turning into days, and 59 minutes below still count as hour
        // 00.
        Assert.Equal("100:05:09", new TimeSpan(100, 5, 9).ToShortTimeString());
        Assert.Equal("26h05m09s", new TimeSpan(26, 5, 9).ToStringS());
        Assert.Equal("00h", TimeSpan.FromMinutes(59).ToStringH());
    }

    [Fact]
    public void ColoursAreReadFromHexOrFallBackToWhite()
    {
        Game.Log.Expect("FromHexString parse error. (zz)");

        Assert.Equal("FF000080", ColorEx.FromHexString("#FF000080").ToHexString());
        Assert.Equal(new Colour(0, 1, 0), ColorEx.FromHexString("0x00FF00"));
        Assert.Equal(Colour.White, ColorEx.FromHexString("zz"));
    }

    [Fact]
    public void ARingStaysClosedThroughInsertsAndRemovals()
    {
        var ring = new CircularLinkedList<int>([1, 2, 2]);
        ring.AddAfter(ring[2], 3);
        // Going in before the value 1 makes 0 the new head, so the closing link has to move too.
        // Removing both 2s then leaves 0, 1, 3.
        ring.AddBefore(1, 0);
        ring.RemoveAll(2);

        Assert.Equal([0, 1, 3], ring);
        Assert.Same(ring.Head, ring.Tail!.Next);
        // A node that was never put into this ring is refused as an anchor.
        Assert.Throws<InvalidOperationException>(() => ring.AddAfter(new Node<int>(1), 9));

        // RemoveTail answers false once the ring is empty, which ends the loop; the next value
        // must then be head and tail at once.
        while (ring.RemoveTail()) { }
        ring.AddLast(4);
        Assert.Same(ring.Head, ring.Tail);
    }

    /// <summary>
    /// With 7 required, 6 is too old and 7 is enough. The leading 9 does not help "9.x": a version
    /// without a readable second number counts as too old.
    /// </summary>
    [Theory]
    [InlineData("1.6.2", true)]
    [InlineData("1.7.0", false)]
    [InlineData("9.x", true)]
    [InlineData("2", true)]
    public void OnlyTheSecondNumberOfTheVersionCounts(string version, bool needsUpdate)
    {
        Game.Log.Expect("no second number");
        Assert.Equal(needsUpdate, new VersionInfo { ForceUpdateVersionAOS = 7 }.NeedStoreUpdate(version));
    }

    [Fact]
    public void MaintenanceIncludesBothEndsAndSparesTheWhiteList()
    {
        // Beginning and end are the same moment, so the window is open only if both ends belong to
        // it. One frame later the clock has passed it.
        var window = new MaintenanceInfo
        {
            Began = Clock.UtcNow,
            Ended = Clock.UtcNow,
            WhiteList = [new("tester")],
        };
        var info = new VersionInfo { Maintenance = window };

        Assert.True(info.IsMaintenance("player"));
        Assert.False(info.IsMaintenance("tester"));
        Game.Frame();
        Assert.False(info.IsMaintenance("player"));
    }
}
