/*
 * Follows the login calendar over several days by moving the game's clock: opening the dialog
 * collects the day's reward, and the day is ticked afterwards. CollectDays brings the player to a
 * chosen day through direct requests, then the dialog is opened and AssertCalendar compares its
 * cells and count. Days are numbered from 1.
 */
namespace Velquin.Game.Tests;

public sealed class LoginBonusTests : SocialTest
{
    static DlgLoginBonusView View => Stage.Find<DlgLoginBonusView>()!;

    [Fact]
    public void OpeningCollectsTodayOnceAndTicksItAfterTheReward()
    {
        var cookies = Player.Cash;
        Tap("LoginBonus");
        // The reward is still on show here, so today is marked but not yet ticked.
        AssertCalendar(today: 1, collected: 0);
        Game.DismissReward();
        AssertCalendar(today: 1, collected: 1);

        Tap("Close");
        Tap("LoginBonus");
        AssertCalendar(today: 1, collected: 1);
        // The dialog was opened twice, yet the first day's amount may have been added just once.
        Assert.Equal(cookies + DataService.All<LoginBonusData>()[0].Count, Player.Cash);

        Game.Tap("UCLoginBonusItem");
        Game.Until(nameof(DlgItemInfo));
    }

    [Fact]
    public void AFailedCollectionTicksOnlyTheDaysBefore()
    {
        CollectDays(1);
        WhileRefusing("ReqGetLoginBonusReward", () => Game.Tap("LoginBonus"));
        // Day 1 was collected by request. Day 2 failed, so it is marked as today without a tick
        // and can still be collected.
        AssertCalendar(today: 2, collected: 1);
        Assert.True(Player.LoginBonus!.CanRecieve);
    }

    [Fact]
    public void ACouponDayPresentsItsCreature()
    {
        CollectDays(2);
        var creatures = Player.AlienMap.Count;
        Game.Tap("LoginBonus");
        // The third day's gift is a coupon, which is opened into a creature at once. The player
        // dismisses that creature here, and the tick follows.
        Tap("Welcome");
        Assert.Equal(creatures + 1, Player.AlienMap.Count);
        AssertCalendar(today: 3, collected: 3);
    }

    [Fact]
    public void StayingPastMidnightCollectsTheNextDayAndCanBeginTheCalendarAgain()
    {
        var days = DataService.All<LoginBonusData>().Count;
        CollectDays(days - 1);
        Game.Await(Player.ReqLoginBonusReward());
        // Three seconds before midnight leave time to open the dialog on the full calendar.
        // Midnight then passes while it is open, and the next reward begins at day 1 again.
        Game.Clock.SetUtcNow(UnixTime.NextMidnight(Clock.UtcNow).AddSeconds(-3));
        Game.Await(Player.ReqLoginBonusInfo());
        Tap("LoginBonus");
        AssertCalendar(today: days, collected: days);

        Game.DismissReward();
        AssertCalendar(today: 1, collected: 1);
    }

    static void AssertCalendar(int today, int collected)
    {
        var cells = View.grid.Owner.GetComponentsInChildren<UCLoginBonusItemView>();
        var days = Enumerable.Range(1, cells.Length).ToArray();
        Assert.Equal([today], days.Where(day => cells[day - 1].tagToday.ActiveSelf));
        // Compares the day numbers and not just their count, so the ticks must cover the first
        // days without a gap.
        Assert.Equal(days.Take(collected), days.Where(day => cells[day - 1].tagComplete.ActiveSelf));
        Assert.Equal($"{collected}", View.count.Text);
    }

    /// <summary>Leaves the player on the following day, with an outdated record.</summary>
    void CollectDays(int count)
    {
        Game.Await(Player.ReqLoginBonusInfo());
        for (var day = 0; day < count; day++)
        {
            Game.Await(Player.ReqLoginBonusReward());
            // The clock moves on after the last reward too: CollectDays(2) ends on day 3 with two
            // days collected.
            Game.Clock.Advance(TimeSpan.FromDays(1));
        }
    }
}
