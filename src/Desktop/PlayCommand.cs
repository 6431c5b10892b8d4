/*
 * Runs the game from locked data folder to exit code. Run takes the folder, sends the engine's log
 * to a file in it and records whatever exception escapes Play. Play opens the window, starts a
 * backend on another thread unless a server is given, loads the scene and stays in the loop until
 * the game quits or the backend fails.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Velquin.Rules;
using Velquin.Server;

namespace Velquin.Desktop;

/// <summary>Puts the game, its window and, unless it joins another, its own backend together.</summary>
static class PlayCommand
{
    public static int Run(string? dataDir, Uri? server, string scene)
    {
        // Comes before the log: a second copy fails here, on the lock, before it could empty the
        // first one's log.txt.
        using var folder = DataFolder.Open(dataDir, "Velquin");
        using var log = new LogFile(Path.Combine(folder.Path, "log.txt"));
        EngineLog.Sink = log.Write;
        EngineLog.Info(
            $"Velquin {Application.Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), "
                + $"in {AppContext.BaseDirectory}, on the runtime in {RuntimeEnvironment.GetRuntimeDirectory()}"
        );
        try
        {
            return Play(folder, server, scene);
        }
        catch (Exception error)
        {
            // The terminal hears of it from the caller, and may be nowhere to be seen.
            log.Keep(Severity.Error, error.ToString());
            throw;
        }
    }

    static int Play(DataFolder folder, Uri? server, string scene)
    {
        var resources = ResourceFolder.Locate();
        using var window = new GameWindow(Path.Combine(resources, ResourceFolder.kIconPicture));
        // An interrupt closes the window as the player would, so the loop ends in the usual way.
        // Disposed before the window, as it calls into it.
        using var signals = new StopSignals(window.RequestClose);
        using var speaker = new Speaker();
        // Not awaited here, so the window need not wait for it; the game gets its address as a
        // task, which fails if the backend does.
        var backend = server is null ? Task.Run(() => StartBackend(folder.Path)) : null;
        var game = Assembly.Load("Velquin.Game");
        Application.Start(
            new HostOptions
            {
                DataFolder = folder.Path,
                ResourceFolder = resources,
                Assemblies = [game],
                ServerAddress = backend is null ? Task.FromResult(server!) : AddressOf(backend),
                SystemLanguage = DesktopServices.Language,
                OpenUrl = DesktopServices.OpenUrl,
            }
        );
        CompileAhead.Start(game);
        if (Template.Find(scene) is null)
            throw new StartException($"There is no scene named {scene}.");
        Stage.LoadScene(scene);

        // A failed backend ends the loop, and its exception is thrown below. If the player quits
        // while it is still starting, that same line waits for it and then disposes it.
        GameLoop.Run(window, speaker, until: () => backend is { IsFaulted: true });
        Application.Shutdown();
        BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(1));
        // Throws the reason when the backend could not start.
        backend?.GetAwaiter().GetResult().Dispose();
        return 0;
    }

    static Task<BackendHost> StartBackend(string dataFolder) =>
        BackendHost.StartAsync(
            new BackendOptions
            {
                DataFolder = Path.Combine(dataFolder, "server"),
                ComputerPlayers = true,
                // Half the time after which the game gives up a silent connection.
                KeepAlive = TimeSpan.FromSeconds(5),
                Log = EngineLog.Error,
            }
        );

    static async Task<Uri> AddressOf(Task<BackendHost> backend) => (await backend).Address;
}
