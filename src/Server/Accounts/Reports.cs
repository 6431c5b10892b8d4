namespace Velquin.Server;

/// <summary>Progress that the client owns and tells the server of. A report that arrives twice counts once.</summary>
static class Reports
{
    const int kMaxChapters = 500;

    public static object SaveSnapshot(Call call)
    {
        call.World.Accounts.WriteSnapshot(call.PlayerId, Wire.Write(call.Args.Json("Snapshot")));
        return new { Timestamp = UnixTime.ToEpochTime(call.Now) };
    }

    public static void DiscoverPlanet(Call call)
    {
        var tid = call.Row<PlanetData>("TID").TID;
        Travel.RequireInReach(call, tid);
        call.SetStatistic(Statistic.PlanetFound(tid), 1);
    }

    public static void FinishTutorial(Call call)
    {
        if (!int.TryParse(call.Args.Text("ChapterId"), out var chapter) || chapter < 0)
            throw Arguments.Bad("ChapterId");
        call.Player.TutorialChapters.TryAdd(chapter, call.Now.ToEpoch());
        Refusal.Unless(call.Player.TutorialChapters.Count <= kMaxChapters, ErrorCode.LimitReached);
    }
}
