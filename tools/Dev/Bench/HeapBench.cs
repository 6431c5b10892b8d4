namespace Velquin.Dev;

/// <summary>Watches the managed heap over an hour of game time in which dialogs keep opening.</summary>
static class HeapBench
{
    const int kOpenings = 200;
    const double kSeconds = 3600;

    /// <summary>
    /// Hours played before the first figure. The heap grows by 7 to 9 % in the first three, as each kind of request,
    /// board and dialog is met for the first time, and then holds within 0.5 % for hours: only growth after that is a leak.
    /// </summary>
    const int kWarmUpHours = 3;

    static readonly string[] kButtons = ["Mail", "Leaderboard", "Abilities", "Blackhole"];

    public static double MeasureGrowthPercent()
    {
        using var game = BusyPlanet.Open();
        OpenDialogs(game, kWarmUpHours * kOpenings);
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
