using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Starts the real program on one data folder again and again. Each time it logs in, sees which save was loaded, has the
/// game save once more and kills it.
/// </summary>
sealed class CrashTrial : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;
    readonly VirtualDisplay m_display = new();
    readonly Random m_random;
    readonly TextWriter m_output;
    readonly SavedPlayer m_player;
    SaveMark m_lastCompleted;

    public CrashTrial(int seed, TextWriter output)
    {
        (m_random, m_output) = (new Random(seed), output);
        m_player = new SavedPlayer(m_folder, seed);
        m_lastCompleted = SaveMark.Read(m_player.SaveFile)!;
    }

    public int Runs { get; private set; }
    public int FailedLogins { get; private set; }
    public int LostSaves { get; private set; }

    /// <summary>Changes when a save is complete.</summary>
    DateTime SavedAt => File.GetLastWriteTimeUtc(m_player.SaveFile);

    /// <summary>Changes as soon as a save begins.</summary>
    (DateTime, DateTime) WrittenAt => (SavedAt, File.GetLastWriteTimeUtc(PartFile));

    string PartFile => m_player.SaveFile + ".tmp";

    public void Run(int runs)
    {
        // One more start than there are kills shows what the last kill left.
        for (var start = 0; start <= runs; Runs = start++)
        {
            using var window = new GameProcess(m_display, ["--data-dir", m_folder, "--scene", SceneName.kTitle]);
            if (TryLogIn(window) && start < runs)
                m_output.WriteLine($"Run {start + 1}: {KillAroundASave(window)}");
        }
    }

    public void Dispose()
    {
        m_display.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    bool TryLogIn(GameProcess window)
    {
        var savedBefore = SavedAt;
        try
        {
            m_player.LogIn(window);
            window.Minimise();
            window.Until(() => SavedAt != savedBefore, "a save");
        }
        catch (DriverFault fault)
        {
            FailedLogins++;
            m_output.WriteLine($"The login failed: {fault.Message}");
            return false;
        }
        ExpectNothingLost("The game started with");
        return true;
    }

    string KillAroundASave(GameProcess window)
    {
        // Minimising saves once. Closing saves, sends the backup, and saves again a second later.
        var closes = m_random.Chance(0.5);
        var delay = m_random.NextDouble() * m_random.Pick<double>(closes ? [0, 5, 100, 1300] : [0, 0, 2, 20]);
        window.Restore();
        Thread.Sleep(m_random.Next(300, 800));

        var before = WrittenAt;
        var request = Task.Run(closes ? window.Close : window.Minimise);
        var watch = Stopwatch.StartNew();
        while (WrittenAt == before)
            if (watch.Elapsed.TotalSeconds > Driver.kPatienceSeconds)
                throw new DriverFault("The game does not save.");
        watch.Restart();
        SpinWait.SpinUntil(() => watch.Elapsed.TotalMilliseconds >= delay);
        window.Kill();
        request.Wait();

        ExpectNothingLost("The kill left");
        var progress = File.Exists(PartFile) ? "in the middle of a write" : "between writes";
        return $"killed {delay:0.0} ms into the save on {(closes ? "closing" : "minimising")}, {progress}.";
    }

    void ExpectNothingLost(string occasion)
    {
        var found = SaveMark.Read(m_player.SaveFile);
        if (found is null || found.Stamp < m_lastCompleted.Stamp || found.Gold != m_lastCompleted.Gold)
        {
            LostSaves++;
            m_output.WriteLine($"{occasion} {found?.ToString() ?? "no readable save"} after {m_lastCompleted}.");
        }
        m_lastCompleted = found ?? m_lastCompleted;
    }
}
