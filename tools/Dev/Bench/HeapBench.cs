namespace Velquin.Dev;

/// <summary>Watches the managed heap over an hour of game time in which dialogs keep opening.</summary>
static class HeapBench
{
    const int kOpenings = 200;
    const double kSeconds = 3600;

    static readonly string[] kButtons = ["Mail", "Leaderboard", "Abilities", "Blackhole"];

    public static double MeasureGrowthPercent()
    {
        using var game = BusyPlanet.Open();
        // Until after the first backup, so that what is loaded once and for good is in both figures.
        OpenDialogs(game, kOpenings / 10);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        OpenDialogs(game, kOpenings);
        return 100.0 * (GC.GetTotalMemory(forceFullCollection: true) - before) / before;
    }

    static void OpenDialogs(Driver game, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var end = Time.Now + kSeconds / kOpenings;
            game.Tap(kButtons[i % kButtons.Length]);
            game.Tap("Close");
            game.Wait(end - Time.Now);
        }
    }
}
