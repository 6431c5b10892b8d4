using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>Takes over changes to the settings file while the backend runs, and tells the players.</summary>
sealed class SettingsWatcher(World world, Connections connections, ILogger<SettingsWatcher> log) : BackgroundService
{
    DateTime m_written = File.GetLastWriteTimeUtc(world.SettingsPath);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        // Real time, whatever the game's clock does: it is a person who edits the file.
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            var written = File.GetLastWriteTimeUtc(world.SettingsPath);
            if (written == m_written)
                continue;
            m_written = written;
            Reload();
        }
    }

    void Reload()
    {
        try
        {
            var settings = world.Settings = BackendSettings.Load(world.SettingsPath, world.Tables);
            connections.Push(session =>
                Json.Message(MessageId.kVersionInfo, settings.VersionInfo.ToldTo(session.PlayerId))
            );
        }
        catch (BackendStartException error)
        {
            log.LogWarning("{Reason} The previous settings stay in force.", error.Message);
        }
    }
}
