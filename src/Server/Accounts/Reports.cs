namespace Velquin.Server;

/// <summary>Progress that the client owns and tells the server of. A report that arrives twice counts once.</summary>
static class Reports
{
    const int kMaxChapters = 500;

    /// <summary>In characters: twice the game's with every galaxy and planet in it, which takes about 64 thousand.</summary>
    public const int kMostSnapshotLength = 128 * 1024;

    /// <summary>Kept within the storage bound, as files are.</summary>
    public static object SaveSnapshot(Call call)
    {
        var json = Wire.Write(call.Args.Json("Snapshot"));
        Refusal.Unless(json.Length <= kMostSnapshotLength, ErrorCode.TooLarge);
        var accounts = call.World.Accounts;
        call.World.Files.Take(json.Length - accounts.SnapshotSize(call.PlayerId), call.World.Settings.FileStorageBytes);
        accounts.WriteSnapshot(call.PlayerId, json);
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
