/*
 * Exercises the dialog behind the "Blackhole" button: selling all mined ore at once, the cool time
 * that follows, and levelling up. Each test starts its own Driver and works through button taps,
 * then compares the player's data and the labels shown with rows from DataService. The two selling
 * tests begin in OpenWithAFullSpot, which supplies the ore they need. Two level-up tests place an
 * interceptor between the client and the server to delay or alter an answer.
 */
namespace Velquin.Game.Tests;

public sealed class BlackholeTests
{
    [Fact]
    public void SellsEverythingWithItsBonusAndThenRecharges()
    {
        using var game = new Driver();
        var (player, spot) = OpenWithAFullSpot(game);
        // Both amounts are read before the tap, because the sale changes the balance and takes the
        // ore that the price is worked out from.
        var (gold, ore) = (player.GameMoney, spot.GetMinedOreSellPrice());
        var row = DataService.Get<TeleporterData>(player.SuperVendingMachineTID);
        var info = Stage.Find<DlgBlackholeInfoView>()!;
        // TimeSpan's default text has a fixed width below one day, such as 00:10:00 for 600
        // seconds, so the ordinal comparisons further down order the times correctly.
        var coolTime = TimeSpan.FromSeconds(row.CoolTime).ToString();
        Assert.False(game.Sees("TimeLeft"));

        game.Tap("SellAll");
        game.Until(() => player.GameMoney != gold);
        // GoldBonus is a percentage on top of the ore's price: ore worth 200 with a bonus of 10
        // pays 200 + 200 * 10 / 100 = 220.
        Assert.Equal(gold + ore + ore * row.GoldBonus / 100, player.GameMoney);
        Assert.False(info.sellButton.IsEnabled);
        // Beside the level's cool time, the time left counts down.
        game.Wait(1);
        var left = info.cooltime.Text;
        game.Wait(2);
        Assert.True(game.Sees("TimeLeft"));
        Assert.Equal(coolTime, info.fixedCooltime.Text);
        Assert.True(
            string.CompareOrdinal(info.cooltime.Text, left) < 0 && string.CompareOrdinal(left, coolTime) < 0,
            $"{coolTime}, {left}, {info.cooltime.Text}"
        );

        game.Tap("Close");
        game.Wait(1);
        var ready = Stage.Find<HudView>()!.blackholeToggle;
        Assert.False(ready.IsToggleActives);
        // Part of the cool time has already gone by, so a pause of its full length ends after the
        // machine is ready. The short wait then lets the HUD show it.
        game.Pause(row.CoolTime);
        game.Wait(0.2);
        Assert.True(ready.IsToggleActives);
    }

    [Fact]
    public void ARefusedSaleKeepsTheOre()
    {
        using var game = new Driver();
        var (player, spot) = OpenWithAFullSpot(game);
        var (gold, ore) = (player.GameMoney, spot.GetMinedOreCount());
        // Sending the request outside the dialog uses the machine up first, so the sale tapped
        // next is refused. The amounts were read before this call, so the last check covers both
        // requests.
        game.Await(LogEvent.ReqUseVendingMachine());

        game.Tap("SellAll");
        game.Tap("OK");
        game.Tap("Close");
        Assert.Equal((gold, ore), (player.GameMoney, spot.GetMinedOreCount()));
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Safety")]
    public void LevelsUpOnceHoweverOftenItIsTapped(string way)
    {
        using var game = new Driver(new() { Rich = true });
        var player = game.EnterGame();
        game.Tap("Blackhole");
        game.Tap("LevelUpBlackhole");
        game.Wait(0.5);
        var view = Stage.Find<DlgBlackholeLevelUpView>()!;
        // The position is kept because both taps must land on the same spot, whatever the dialog
        // does after the first.
        var button = (way == "Normal" ? view.buttonNormal : view.buttonSafety).Owner.WorldPosition;

        // Every request is held until this promise resolves, so the second tap arrives while the
        // first is still unanswered.
        var slowLine = new Promise();
        BackendClient.Interceptor = (_, send) => slowLine.Then(send);
        game.TapAt(button);
        game.TapAt(button);
        slowLine.Resolve();
        game.Wait(1);
        // The stored level counts from zero and the label from one, so a single level-up gives 1
        // and "Lv.2"; a second would give 2 and "Lv.3".
        Assert.Equal((1, "Lv.2"), (player.SuperVendingMachineLevel, Stage.Find<DlgBlackholeInfoView>()!.level.Text));
    }

    [Fact]
    public void AFailedAttemptCostsItsPriceAndSaysSo()
    {
        using var game = new Driver(new() { Rich = true });
        var player = game.EnterGame();
        var (points, row) = ((long)player.Rp, DataService.Get<TeleporterData>(player.SuperVendingMachineTID));
        // The request still reaches the server; just the level-up's answer is rewritten on its way
        // back to report a failure. "..Result" finds the result at whatever depth it lies.
        BackendClient.Interceptor = (request, send) =>
            send()
                .Map(answer =>
                {
                    if (request.EventKey == "ReqVendingMachineLevelUp")
                    {
                        var result = answer.Data!.SelectToken("..Result")!;
                        (result["IsLevelUp"], result["Level"]) = (false, 0);
                    }
                    return answer;
                });

        game.Tap("Blackhole");
        game.Tap("LevelUpBlackhole");
        game.Tap("Normal");
        game.Until("fx_blackhole_eff_fail");
        Assert.Equal(
            (points - row.UpgradeXP, "Lv.1"),
            ((long)player.Rp, Stage.Find<DlgBlackholeInfoView>()!.level.Text)
        );
    }

    [Fact]
    public void ShowsWhichMaterialIsLacking()
    {
        using var game = new Driver(new() { Rich = true });
        game.EnterGame().Inventory.UseItemMap[TypeID.BuildMaterial_2] = 0;
        game.Tap("Blackhole");
        game.Tap("LevelUpBlackhole");

        var view = Stage.Find<DlgBlackholeLevelUpView>()!;
        // The flags follow the order of the view's materials, so the second one alone must be
        // marked as lacking.
        Assert.Equal(
            [false, true, false, false],
            view.Materials.Select(material => material.Needed.Colour == Theme.BadText)
        );
        // The missing material blocks the normal attempt but not the safety one.
        Assert.Equal((false, true), (view.buttonNormal.IsEnabled, view.buttonSafety.IsEnabled));
    }

    /// <summary>
    /// Hires the first employable miner for the planet's first spot and lets 600 seconds pass
    /// before opening the dialog. The assertion proves there is ore to sell, without which the
    /// callers' comparisons would mean nothing.
    /// </summary>
    static (PlayerData, SpotContext) OpenWithAFullSpot(Driver game)
    {
        var player = game.EnterGame();
        var spot = player.CurrentPlanet.SpotContexts[0];
        spot.ContractMiner(spot.FindEmployableMiner()[0]);
        game.Pause(600);
        game.Tap("Blackhole");
        Assert.True(spot.HasMinedOre());
        return (player, spot);
    }
}
