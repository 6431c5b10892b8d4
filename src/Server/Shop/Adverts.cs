/*
 * Grants what a player gets for watching an advert: cash, up to a daily count, or up to ten
 * minutes off a running wait. Both change the player held by the call and answer with the
 * resulting values, so the client can show them without another request.
 */
namespace Velquin.Server;

/// <summary>The rewards for watching a video, which the server cannot verify and so limits.</summary>
static class Adverts
{
    enum Target
    {
        Building = 1,
        Research,
        Quest,
    }

    static readonly TimeSpan kCut = TimeSpan.FromMinutes(10);
    static readonly RateLimit kCuts = new("AdvertCut", Burst: 20, TimeSpan.FromMinutes(5));

    public static object FreeCookies(Call call)
    {
        var today = call.Player.Today;
        // Decided before the count goes up. Beyond the day's limit the request still succeeds, but
        // gives nothing and says so in IsRewarded.
        var isRewarded = today.Count(DailyCounterKey.kAdFreeCashRewardCount) < EconomyRules.kAdvertRewardsPerDay;
        if (isRewarded)
        {
            today.Add(DailyCounterKey.kAdFreeCashRewardCount);
            call.Wallet.Give(TypeID.Cash, EconomyRules.kAdvertCookies);
        }
        return new
        {
            IsRewarded = isRewarded,
            TodayRewardCount = today.Count(DailyCounterKey.kAdFreeCashRewardCount),
            MaxCount = EconomyRules.kAdvertRewardsPerDay,
        };
    }

    public static object ShortenWait(Call call)
    {
        // Never goes back past the present: at 12:00, a wait until 12:25 becomes 12:15, and one
        // until 12:05 becomes 12:00.
        DateTime Cut(DateTime finishTime)
        {
            // The wait may have run out while the video played, which is no fault of the player's.
            if (finishTime <= call.Now)
                return finishTime;
            // Taken after the check above, so a wait that is already over uses up none of the
            // allowance.
            kCuts.Take(call);
            return finishTime - kCut > call.Now ? finishTime - kCut : call.Now;
        }

        var id = call.Args.Text("TargetId");
        DateTime completeTime;
        switch (call.Args.Choice<Target>("TargetType"))
        {
            case Target.Building:
                var building = call.Player.GetBuilding(id);
                building.LatestUpgradeFinishTime = completeTime = Cut(building.LatestUpgradeFinishTime);
                break;
            case Target.Research:
                // Here the id is a slot's number, so text that is no integer is refused.
                var slot = Lab.SlotAt(call, int.TryParse(id, out var index) ? index : throw Arguments.Bad("TargetId"));
                slot.ResearchCompleteDate = completeTime = Cut(slot.GetRunningUntil());
                break;
            default:
                var quest = call.Player.GetQuest(id);
                quest.CompleteTime = completeTime = Cut(quest.CompleteTime);
                break;
        }
        return new { CompleteTime = completeTime.ToEpoch() };
    }
}
