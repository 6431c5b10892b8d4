/*
 * Plays exploration against a test server and checks what it pays, what it costs and how fast it
 * may go. Most tests move the Clock by the waits of a visit, send a request, and compare the
 * change in a balance with sums taken from the game tables. Points gives what the first planets of
 * a galaxy are worth and Waits how long visiting them takes, so the two have to be used with the
 * number of planets open at that moment. Other tests cover capsules, the black hole and ship
 * research.
 */
namespace Velquin.Server.Tests;

public class ExplorationTests : TestBackend
{
    /// <summary>
    /// The first planets in the table's order, which is also the order in which clears open them.
    /// </summary>
    static int[] Planets(int count, int galaxy = TypeID.DefaultGalaxy) =>
        [.. kTables.Get<GalaxyData>(galaxy).SystemPlanet.Take(count)];

    /// <summary>What the planets are worth: the sum of their scores in the table.</summary>
    static long Points(int planets, int galaxy = TypeID.DefaultGalaxy) =>
        Planets(planets, galaxy).Sum(tid => kTables.Get<PlanetData>(tid).PlanetScore);

    /// <summary>
    /// The least that a visit of the first galaxy's first planets lasts, in seconds, by planets: the waits of their
    /// ships, as the table in docs/economy.md ("Clears and escapes") has them.
    /// </summary>
    static readonly Dictionary<int, int> kFirstGalaxyWaits = new()
    {
        [2] = 176,
        [3] = 312,
        [4] = 497,
        [5] = 746,
        [6] = 1_078,
        [7] = 1_530,
        [8] = 2_142,
    };

    /// <summary>A day pays at most this many of the best clear that was open when it began (docs/economy.md).</summary>
    const int kBestClearsADay = 4;

    static TimeSpan Waits(int planets) => TimeSpan.FromSeconds(kFirstGalaxyWaits[planets]);

    static object Clear(long totalRp, int useCash = 0, int galaxy = TypeID.DefaultGalaxy) =>
        new
        {
            GalaxyTid = galaxy,
            TotalRp = totalRp,
            UseCash = useCash,
        };

    [Fact]
    public async Task A_galaxy_pays_what_was_claimed_up_to_what_its_planets_are_worth()
    {
        var ada = await LogIn();
        // A new player has not opened this galaxy, so even a claim of 1 is refused.
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqClearGalaxy", Clear(1, galaxy: TypeID.SnackGalaxy));
        Clock.Advance(Waits(2));

        await ada.Do("ReqClearGalaxy", Clear(Points(2), useCash: 1));
        // UseCash doubles the pay of the two planets and takes PriceDoubleResult cookies for it.
        Assert.Equal(
            (2 * Points(2), -kConfig.PriceDoubleResult),
            (ada.Changed(CurrencyCode.RP), ada.Changed(CurrencyCode.CK))
        );
        Assert.Equal(1, ada.Pushed(MessageId.kStatisticsChanged).Single().Number("GALAXY_CLEAR_TOTAL"));

        // The first clear opened a third planet, so this visit takes longer and is worth more.
        Clock.Advance(Waits(3));
        // A claim far too high is not refused but cut down to what three planets are worth.
        await ada.Do("ReqClearGalaxy", Clear(long.MaxValue));
        Assert.Equal(Points(3), ada.Changed(CurrencyCode.RP));

        Clock.Advance(Waits(4));
        await ada.Do("ReqClearGalaxy", Clear(0));
        Assert.Equal(0, ada.Changed(CurrencyCode.RP));
    }

    [Fact]
    public async Task A_visit_lasts_as_long_as_its_ships_take_unless_cookies_cut_them_short()
    {
        var ada = await LogIn();
        // A step that ends within the clock's allowance costs nothing, and saves no time.
        for (var step = 0; step < 30; step++)
            await ada.Do("ReqBuyAssemblyTime", new { FinishTime = Now + 4000 - step, CashPrice = 0 });
        // The thirty free steps above add up to about 119 seconds. Had they counted as time saved,
        // this escape and the clear 40 seconds too early would have been let through.
        await ada.Refused(ErrorCode.TooFast, "ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21200 });
        // An escape at the first planet has none behind it and so gives 0.
        Assert.Equal(0, (await ada.Do("ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21100 })).Number("Rp"));
        Clock.Advance(Waits(2) - TimeSpan.FromSeconds(40));
        await ada.Refused(ErrorCode.TooFast, "ReqClearGalaxy", Clear(Points(2)));

        // The last step of the second ship would have taken another 40 seconds.
        await ada.Do("ReqBuyAssemblyTime", new { FinishTime = Now + 40_000, CashPrice = 1 });
        await ada.Do("ReqClearGalaxy", Clear(Points(2)));
        Assert.Equal(Points(2), ada.Changed(CurrencyCode.RP));

        // The next visit begins now, with one planet more.
        Clock.Advance(Waits(3) - TimeSpan.FromSeconds(10));
        // Three planets take 312 seconds and 302 have passed. The ten seconds added next make it
        // enough.
        await ada.Refused(ErrorCode.TooFast, "ReqClearGalaxy", Clear(Points(3)));
        Clock.Advance(TimeSpan.FromSeconds(10));
        // An escape at the third planet pays for the two before it.
        Assert.Equal(
            Points(2),
            (await ada.Do("ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21300 })).Number("Rp")
        );
    }

    [Fact]
    public async Task A_day_is_worth_a_few_of_the_best_clears_that_were_open_when_it_began()
    {
        var ada = await LogIn();
        // Two planets are open at the start and each clear opens one more, so five clears make
        // seven.
        await Host.AddGalaxyClearsAsync(ada.Id, TypeID.DefaultGalaxy, 5);
        List<long> paid = [];
        // Clears at full claim until the day's limit is reached. The exact sum asserted below
        // means that the last clear was paid only what was left of the day.
        while (paid.Sum() < kBestClearsADay * Points(7))
        {
            Clock.Advance(Waits(8));
            await ada.Do("ReqClearGalaxy", Clear(long.MaxValue));
            paid.Add(ada.Changed(CurrencyCode.RP));
        }

        // The first clear opened the eighth planet, but the day is measured by the seventh.
        Assert.Equal([Points(7), Points(8)], paid[..2]);
        Assert.Equal(kBestClearsADay * Points(7), paid.Sum());
        Clock.Advance(Waits(8));
        await ada.Refused(ErrorCode.LimitReached, "ReqClearGalaxy", Clear(long.MaxValue));
        await ada.Refused(ErrorCode.LimitReached, "ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21800 });

        // A day later the limit has made room again, and a clear is paid in full.
        Clock.Advance(TimeSpan.FromDays(1));
        await ada.Do("ReqClearGalaxy", Clear(long.MaxValue));
        Assert.Equal(Points(8), ada.Changed(CurrencyCode.RP));
    }

    [Fact]
    public async Task Planets_out_of_reach_give_nothing()
    {
        var ada = await LogIn();
        await ada.Refused(ErrorCode.RequirementNotMet, "ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21800 });
        await ada.Refused(
            ErrorCode.RequirementNotMet,
            "ReqOpenTreasureRandomBox",
            new { SpotTID = 34110, PlanetTID = 24100 }
        );
        await ada.Refused(ErrorCode.RequirementNotMet, "ReportDiscoverPlanet", new { TID = 21300 });

        // Six clears open the eighth planet, 21800, which was out of reach above. An escape there
        // needs the waits of seven planets and pays for those seven.
        await Host.AddGalaxyClearsAsync(ada.Id, 11000, 6);
        Clock.Advance(Waits(7));

        Assert.Equal(
            Points(7),
            (await ada.Do("ReqAddEscapeRp", new { GalaxyTid = 11000, PlanetTid = 21800 })).Number("Rp")
        );
    }

    [Fact]
    public async Task Capsules_are_limited_but_never_at_the_pace_of_play()
    {
        var ada = await LogIn();
        var capsule = new { SpotTID = TypeID.DefaultSpot, PlanetTID = TypeID.DefaultPlanet };
        var opened = 0;
        // The bound of 1000 ends the loop if no limit ever comes.
        while (opened < 1000 && (await ada.Send("ReqOpenTreasureRandomBox", capsule)).Errors == null)
            opened++;
        Assert.InRange(opened, 40, 100);
        await ada.Refused(ErrorCode.TooFast, "ReqOpenTreasureRandomBox", capsule);

        for (var count = 0; count < 5; count++)
        {
            // Three tenths of the shortest spawn time is enough for the next capsule, so the limit
            // gives way faster than play can bring them.
            Clock.Advance(TimeSpan.FromSeconds(kConfig.TresureSpawnTimeMin * 0.3));
            var found = await ada.Do("ReqOpenTreasureRandomBox", capsule);
            // The count in the answer is the total now held, not the number just found.
            Assert.Equal(
                found.Number("Item.Count"),
                (await ada.State()).Number($"PlayerData.Inventory.UseItemMap.{found["TID"]}")
            );
        }
    }

    /// <summary>
    /// Minutes are rounded up, so 540 seconds cost 9 of the 10 offered and a single second costs 1.
    /// 603 seconds would round up to 11, but the 3 extra lie within the clock's allowance and the
    /// offer of 10 stands. A wait already over costs 0, and 9 for ten full minutes is refused,
    /// which null stands for.
    /// </summary>
    [Theory]
    [InlineData(600, 10, 10)]
    [InlineData(540, 10, 9)]
    [InlineData(603, 10, 10)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 1, 0)]
    [InlineData(600, 9, null)]
    public async Task A_wait_costs_a_cookie_a_minute_and_never_more_than_was_shown(
        int secondsLeft,
        int offer,
        int? charged
    )
    {
        var ada = await LogIn();
        var request = new { FinishTime = Now + secondsLeft * 1000, CashPrice = offer };
        if (charged == null)
        {
            await ada.Refused(ErrorCode.PriceChanged, "ReqBuyAssemblyTime", request);
            return;
        }

        await ada.Do("ReqBuyAssemblyTime", request);

        Assert.Equal(-charged.Value, ada.Changed(CurrencyCode.CK));
    }

    [Fact]
    public async Task The_black_hole_cools_down_and_its_upgrade_has_a_price()
    {
        var ada = await LogInRich();
        var used = await ada.Do("ReqUseVendingMachine");
        await ada.Refused(ErrorCode.NotReady, "ReqUseVendingMachine");
        // Moves the clock to the time that the answer itself named, when the next use must be
        // accepted.
        AdvanceTo(used.Number("AvailableTimeLong"));
        await ada.Do("ReqUseVendingMachine");

        Assert.Equal(1, (await ada.Do("ReqVendingMachineLevelUp", new { UseCash = 1 })).Number("Level"));
        // Each upgrade takes its price from the row of the level being left: 1800000 in cookies
        // first, then 1800001 in RP, as UseCash chooses.
        Assert.Equal(-kTables.Get<TeleporterData>(1800000).UpgradeCookie, ada.Changed(CurrencyCode.CK));
        await ada.Do("ReqVendingMachineLevelUp", new { UseCash = 0 });
        Assert.Equal(-kTables.Get<TeleporterData>(1800001).UpgradeXP, ada.Changed(CurrencyCode.RP));
    }

    [Fact]
    public async Task Research_fills_the_hangar_and_adds_a_slot_only_with_a_new_ship()
    {
        var ada = await LogInRich();
        var slot = new { Index = 0 };
        await ada.Refused(ErrorCode.NotFound, "ReqResearchComplete", slot);
        await ada.Do("ReqStartResearch", slot);
        await ada.Refused(ErrorCode.Busy, "ReqStartResearch", slot);
        await ada.Refused(ErrorCode.NotReady, "ReqResearchComplete", slot);

        HashSet<long> ships = [TypeID.DefaultSpaceship];
        JToken done;
        do
        {
            Clock.Advance(TimeSpan.FromDays(1));
            done = await ada.Do("ReqResearchComplete", slot);
            // Add returns false for a ship already in the hangar, and such a repeat must not
            // report a new slot.
            Assert.True(ships.Add(done.Number("Spaceship.TID")) || !done.Flag("IsAddedSlot"));
            Assert.Equal(ships.Count, done.Texts("SpaceshipAbilities[*].UID").Distinct().Count());
            // Research can bring a ship twice, so it is started again until each ship in the table
            // has turned up.
            await ada.Do("ReqStartResearch", slot);
        } while (ships.Count < kTables.All<SpaceshipData>().Count);

        var sets = kTables.All<SpaceshipSetData>().Count;
        // With all ships found there are two slots plus one for each set, and two abilities for
        // each set.
        Assert.Equal((2 + sets, 2 * sets), (done.Number("SlotCount"), done.At("SpaceshipSetAbilities").Count()));
    }
}
