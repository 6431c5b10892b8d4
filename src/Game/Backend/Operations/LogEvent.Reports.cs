namespace Velquin.Game;

// Telling the server about progress. The reports are durable: they wait on disk until they are delivered.
public static partial class LogEvent
{
    /// <returns>The server's time of the backup.</returns>
    public static IPromise<double> ReqSavePlaySnapshot(PlaySnapshot snapshot) =>
        Event("ReqSavePlaySnapshot")
            .SetEventAttribute("Snapshot", GSDataEx.FromObject(snapshot))
            .Ask(data => data.Double("Timestamp"));

    public static IPromise ReportDiscoverPlanet(int planetTID) =>
        Event("ReportDiscoverPlanet").SetEventAttribute("TID", planetTID).SetDurable(true).Send();

    public static void ReportFinishTutorial(string chapterId) =>
        Event("ReportFinishTutorial")
            .SetEventAttribute("ChapterId", chapterId)
            .SetDurable(true)
            .Send()
            .Done(() => Log.Info("[ReportFinishTutorial] Responsed."), Log.Error);
}
