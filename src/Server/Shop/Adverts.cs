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

    const string kTodayCounter = "AdFreeCashRewardCount";
    const int kRewardsPerDay = 5;
    const int kCookies = 10;

    static readonly TimeSpan kCut = TimeSpan.FromMinutes(10);
    static readonly RateLimit kCuts = new("AdvertCut", Burst: 20, TimeSpan.FromMinutes(5));

    public static object FreeCookies(Call call)
    {
        var today = call.Player.Today;
        var isRewarded = today.Count(kTodayCounter) < kRewardsPerDay;
        if (isRewarded)
        {
            today.Add(kTodayCounter);
            call.Wallet.Give(TypeID.Cash, kCookies);
        }
        return new
        {
            IsRewarded = isRewarded,
            TodayRewardCount = today.Count(kTodayCounter),
            MaxCount = kRewardsPerDay,
        };
    }

    public static object ShortenWait(Call call)
    {
        DateTime Cut(DateTime finishTime)
        {
            Refusal.Unless(finishTime > call.Now, ErrorCode.NotAllowed);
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
