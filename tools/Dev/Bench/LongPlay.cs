using Velquin.Desktop;

namespace Velquin.Dev;

/// <summary>
/// Three hours on the game's clock in the real window: a bot mines and flies from planet to planet and galaxy to
/// galaxy, and between its turns every screen is opened in turn. Watches the resident memory of this whole process,
/// which holds the game, its window and the pictures on the graphics card's side, and the driver's server.
/// </summary>
static class LongPlay
{
    public static readonly TimeSpan kPlay = TimeSpan.FromHours(3);

    /// <summary>Until every kind of screen, request and picture has been met once; growth after it is a leak.</summary>
    static readonly TimeSpan kSettling = TimeSpan.FromMinutes(30);

    static readonly TimeSpan kBetweenSamples = TimeSpan.FromMinutes(1);
    static readonly TimeSpan kBetweenVisits = TimeSpan.FromMinutes(2);

    /// <summary>Drawing every frame would take the whole play's length in real time; one in so many keeps the pictures
    /// of every screen decoded, uploaded and forgotten as they are when every frame is drawn.</summary>
    const int kFramesPerDraw = 15;

    /// <returns>The resident memory's growth per hour after the settling, in percent of what it held then: the slope of
    /// a straight line fitted to a sample a minute; and its spread, twice its standard error.</returns>
    /// <param name="log">Where to write, besides, a line of <see cref="MemoryProbe"/> at every sample, and at the end the
    /// mappings that grew most after the settling.</param>
    public static (double Percent, double Spread) MeasureGrowthPercent(TimeSpan? play = null, TextWriter? log = null)
    {
        var length = play ?? kPlay;
        log?.WriteLine(MemoryProbe.kHeader);
        List<MemoryProbe.Mapping>? settled = null;
        using var jit = log is null ? null : new JitWatch();
        using var window = new GameWindow();
        using var game = new Driver(new() { Rich = true });
        var career = new Career(game);
        var samples = new List<(double Hours, double Bytes)>();
        var screens = new ScreenRounds(game);
        var (frames, nextSample) = (0, TimeSpan.Zero);
        game.FramePlayed += () =>
        {
            if (++frames % kFramesPerDraw == 0)
            {
                window.HandleEvents();
                window.Draw();
            }
            if (career.Elapsed < nextSample)
                return;
            nextSample += kBetweenSamples;
            // So that a sample shows what is held rather than garbage that the next collection would free.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            samples.Add((career.Elapsed.TotalHours, Resident.Bytes));
            if (samples.Count % 30 == 1)
                Console.WriteLine(
                    $"{career.Elapsed.TotalHours:0.0} h: {samples[^1].Bytes / (1 << 20):0} MB resident, "
                        + $"{GC.GetTotalMemory(false) / (1 << 20):0} MB of it managed, "
                        + $"{screens.Opened} screens opened, {App.Player.PlanetMap.Count} planets "
                        + $"and {App.Player.GalaxyMap.Count} galaxies reached"
                );
            if (log is null)
                return;
            log.WriteLine(MemoryProbe.Sample(career.Elapsed.TotalHours, window.Card));
            log.Flush();
            if (settled is null && career.Elapsed >= kSettling)
            {
                settled = MemoryProbe.Mappings();
                jit!.IsListening = true;
            }
        };

        while (career.Elapsed < length)
        {
            var visit = career.Elapsed + kBetweenVisits;
            // A day pays for only a few clears, and the bot clears a galaxy in well under an hour: the play goes on as
            // if the days had turned.
            game.ExcuseVisit();
            career.PlayUntil(() => career.Elapsed >= visit && ScreenRounds.IsCalm);
            screens.VisitNext();
        }
        if (log is not null && settled is not null)
            foreach (var line in MemoryProbe.Growth(settled, MemoryProbe.Mappings(), 15).Concat(jit!.Most(40)))
                log.WriteLine($"# {line}");
        return GrowthPercent([.. samples.Where(sample => sample.Hours >= kSettling.TotalHours)]);
    }

    /// <summary>
    /// Least squares, and twice the slope's standard error, so that about 19 plays in 20 would fall within the spread.
    /// Samples a minute apart are not independent, as memory held at one stays for the next: the error counts only as
    /// many samples as the correlation of neighbouring residuals leaves, or it would claim a precision that the runs
    /// do not show.
    /// </summary>
    internal static (double Percent, double Spread) GrowthPercent(List<(double Hours, double Bytes)> samples)
    {
        var (hours, bytes) = (samples.Average(sample => sample.Hours), samples.Average(sample => sample.Bytes));
        var spreadOfHours = samples.Sum(sample => (sample.Hours - hours) * (sample.Hours - hours));
        var slope = samples.Sum(sample => (sample.Hours - hours) * (sample.Bytes - bytes)) / spreadOfHours;
        var atStart = bytes + slope * (samples[0].Hours - hours);

        double[] residuals = [.. samples.Select(sample => sample.Bytes - bytes - slope * (sample.Hours - hours))];
        var squares = residuals.Sum(residual => residual * residual);
        var neighbours = residuals.Zip(residuals.Skip(1)).Sum(pair => pair.First * pair.Second);
        var correlation = squares > 0 ? Math.Clamp(neighbours / squares, 0, 0.99) : 0;
        var independent = Math.Max(3, samples.Count * (1 - correlation) / (1 + correlation));
        var error = Math.Sqrt(squares / (independent - 2) / (spreadOfHours * independent / samples.Count));
        return (100 * slope / atStart, 2 * 100 * error / atStart);
    }
}
