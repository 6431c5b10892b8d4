/*
 * Checks mining, selling, miner levels and job offers on a single spot, with time moved by hand.
 * The constructor writes round figures into the spot's table row and contracts a miner, so that
 * each expected number can be worked out on paper. A test then alters one figure, moves the clock
 * with Skip and calls UpdateMiningStatus, which turns the time since LatestUpdateTime into stored
 * ores. Nothing is mined by the clock alone, so that call has to follow the Skip.
 */
using Newtonsoft.Json;

namespace Velquin.Game.Tests;

public sealed class MiningTests : PlayerTest
{
    readonly SpotContext m_spot;
    readonly int[] m_ores;

    /// <summary>A spot that holds 100 ores of three kinds, weighted 50, 30 and 20, and a miner who digs one a second.</summary>
    public MiningTests()
    {
        m_spot = Player.CurrentPlanet.SpotContexts[0];
        m_ores = [.. DataService.All<OreData>().Take(3).Select(ore => ore.TID)];
        // The row is rewritten before Reset and the contract, so that both work from these
        // figures. One ore takes Hp / power seconds, here 100 / 100 = 1.
        Set(
            m_spot.Row,
            new
            {
                Hp = 100,
                EmployLevelUpK = "10",
                AppearOres = $"50:{m_ores[0]},30:{m_ores[1]},20:{m_ores[2]}",
            }
        );
        m_spot.Reset();
        // An ability still in force would shift the prices and powers expected below.
        PerkManager.ClearAll();
        m_spot.ContractMiner(
            Read<MinerContext>(new { BodyTID = DataService.All<MinerBodyData>()[0].TID, BasePower = 100 })
        );
    }

    int[] Stored => [.. m_spot.MinedOres.Select(ore => ore.Count)];

    [Theory]
    [InlineData(100_000, 0.100, 0)]
    [InlineData(1000, 0.101, 1)]
    [InlineData(50, 1.5, 0)]
    [InlineData(50, 2.0, 1)]
    public void The_clock_moves_only_when_a_whole_ore_was_mined(int power, double seconds, int mined)
    {
        // A yield of nothing must leave LatestUpdateTime alone, or frequent updates would throw
        // away the started ore. Power 50 needs 2 seconds an ore, so 1.5 seconds give none. Power
        // 100,000 would dig 100 ores in 0.1 seconds, yet that span is still too short to count.
        var began = Clock.UtcNow;
        Set(m_spot.Miner!, new { BasePower = power });
        Skip(seconds);

        Assert.Equal(mined, m_spot.UpdateMiningStatus());
        Assert.Equal(mined, Stored.Sum());
        Assert.Equal(mined > 0 ? Clock.UtcNow : began, m_spot.LatestUpdateTime);
    }

    [Fact]
    public void A_large_yield_is_shared_out_by_weight_and_rounded_down()
    {
        Skip(31.5);

        Assert.Equal(31, m_spot.UpdateMiningStatus());
        // 31 ores split into 15.5, 9.3 and 6.2, and each share loses its fraction. The shares add
        // up to 30 although the call returns 31.
        Assert.Equal([15, 9, 6], Stored);
    }

    [Fact]
    public void A_full_store_is_announced_once_and_refills_from_the_sale()
    {
        var full = Hear(EventID.SPOT_ORE_FULL);
        m_spot.AddMinedOre(m_ores[0], 95);
        Skip(20);
        // The result is the content of the store, not the yield: 95 + 20 is cut to 100.
        Assert.Equal(100, m_spot.UpdateMiningStatus());
        Skip(500);
        Assert.Equal(100, m_spot.UpdateMiningStatus());
        Assert.Single(full);
        Assert.Equal(SpotState.InventoryFull, m_spot.GetSpotState(Player.Inventory));

        // Time spent full earns nothing. The sale starts the clock afresh, so 100 free places take
        // 100 seconds and 3 seconds bring 3 ores.
        Skip(500);
        m_spot.SellMinedOreAll();
        Assert.Equal(Clock.UtcNow.AddSeconds(100), m_spot.WorkCompleteTime);
        Skip(3);
        Assert.Equal(3, m_spot.UpdateMiningStatus());
    }

    [Fact]
    public void A_yield_beyond_32_bits_just_fills_the_store()
    {
        m_spot.AddMinedOre(m_ores[0], 50);
        Set(m_spot.Miner!, new { BasePower = 2_000_000_000 });
        // 20 million ores a second over 2,592,000 seconds is about 5.2e13, far beyond an int. The
        // 50 free places are shared as 25, 15 and 10.
        Skip(TimeSpan.FromDays(30).TotalSeconds);

        Assert.Equal(100, m_spot.UpdateMiningStatus());
        Assert.Equal([75, 15, 10], Stored);
    }

    [Fact]
    public void A_spot_too_hard_for_the_calendar_never_fills()
    {
        // 1e20 / 100 is 1e18 seconds for one ore, more than a DateTime can hold.
        Set(m_spot.Row, new { Hp = 1e20 });

        m_spot.UpdateMiningCompleteTime();

        Assert.Equal(DateTime.MaxValue, m_spot.WorkCompleteTime);
    }

    [Fact]
    public void A_sale_pays_the_bonus_rounded_down_and_counts_for_the_ore_goal()
    {
        Set(DataService.Get<OreData>(m_ores[0]), new { Price = "3" });
        Grant<AbilityKindAddSellPrice>(15);
        var goal = Player.CurrentPlanet.GetCurrentAssemblyStep().Goal = new GoalKindGetOre
        {
            OreTid = m_ores[0],
            TargetValue = 50,
        };
        var before = Player.GameMoney;
        m_spot.AddMinedOre(m_ores[0], 7);

        m_spot.SellMinedOreAll();

        // 7 ores at 3 make 21, and 15 percent more is 24.15, paid as 24.
        Assert.Equal((before + 24, 24), (Player.GameMoney, (int)Player.TotalGold));
        Assert.Equal(7, goal.Value);
        Assert.False(m_spot.HasMinedOre());
    }

    [Fact]
    public void Levels_cost_their_sum_less_a_discount_of_at_most_60_percent()
    {
        var miner = m_spot.Miner!;
        Set(miner.GetBodyTableData(), new { PowerAdd = "4,4" });
        Grant<AbilityKindSubLevelPrice>(75);
        Player.UpdateGameMoney(this, 219);
        // Ten levels cost 10 + 20 + ... + 100 = 550. The discount of 75 is held to 60 percent,
        // which leaves 220, so 219 is refused and the level stays.
        Assert.False(m_spot.BuyMinerLevelUp(10));
        Assert.Equal(1, miner.Level);

        Player.AddGameMoney(this, 1);
        Assert.True(m_spot.BuyMinerLevelUp(10));

        Assert.Equal((11, 140, 0), (miner.Level, miner.Power, (int)Player.GameMoney));
        Assert.Equal(11, Player.ClientStatistics[nameof(SingleStatisticsKey.MAX_MINER_LEVEL)]);
        Grant<AbilityKindAddPowerRate>(33);
        // 33 percent of 140 is 46.2, rounded down.
        Assert.Equal(140 + 46, miner.Power);
    }

    [Fact]
    public void Offers_survive_a_save_and_last_until_one_is_contracted()
    {
        var spot = Player.CurrentPlanet.SpotContexts[1];
        var offers = spot.FindEmployableMiner();
        Assert.Equal(spot.Row.EmployRankRef, offers.Select(miner => miner.GetBodyTableData().Rarity));
        // The copy holds new objects, so the offers are compared as JSON.
        Assert.Equal(
            JsonConvert.SerializeObject(offers),
            JsonConvert.SerializeObject(Read<SpotContext>(spot).FindEmployableMiner())
        );

        // This spot already has a miner and did not make the offer.
        Assert.False(m_spot.ContractMiner(offers[0]));
        Grant<AbilityKindAddStartLevel>(4);
        Assert.True(spot.ContractMiner(offers[0]));

        Assert.Equal(5, spot.Miner!.Level);
        Assert.NotSame(offers, spot.FindEmployableMiner());
    }
}
