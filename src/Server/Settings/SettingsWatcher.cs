using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>
/// Takes over changes to the settings file while the backend runs, and tells the players. The servers of a world
/// share their settings through the database: a change to the file of any of them reaches all.
/// </summary>
sealed class SettingsWatcher(World world, Connections connections, ILogger<SettingsWatcher> log) : BackgroundService
{
    DateTime m_written = File.GetLastWriteTimeUtc(world.SettingsPath);
    long m_version;

    /// <summary>At the start, the file counts only if it was written after the settings of the world were.</summary>
    public override async Task StartAsync(CancellationToken cancellation)
    {
        var settings = world.Settings;
        var stored = await world.Database.TransactAsync(() =>
        {
            var stored = world.SharedSettings.Read();
            if (stored == null || m_written > stored.Written)
                world.SharedSettings.Write(settings.Text, m_written);
            return world.SharedSettings.Read()!;
        });
        Adopt(stored, push: false);
        await base.StartAsync(cancellation);
    }

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        // Real time, whatever the game's clock does: it is a person who edits the file.
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            try
            {
                var written = File.GetLastWriteTimeUtc(world.SettingsPath);
                var changed = written == m_written ? null : ReadFile();
                m_written = written;
                var stored = await world.Database.TransactAsync(() =>
                {
                    if (changed != null)
                        world.SharedSettings.Write(changed.Text, written);
                    return world.SharedSettings.Read()!;
                });
                Adopt(stored, push: true);
            }
            // The requests that meet it log an outage of the database.
            catch (StorageUnavailable) { }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                log.LogWarning("The settings cannot be brought up to date: {Reason}", error.Message);
            }
        }
    }

    BackendSettings? ReadFile()
    {
        try
        {
            return BackendSettings.Load(world.SettingsPath, world.Tables);
        }
        catch (BackendStartException error)
        {
            log.LogWarning("{Reason} The previous settings stay in force.", error.Message);
            return null;
        }
    }

    void Adopt(SettingsStore.Stored stored, bool push)
    {
        if (stored.Version == m_version)
            return;
        m_version = stored.Version;
        BackendSettings settings;
        try
        {
            settings = BackendSettings.Parse(stored.Text, "the database", world.Tables);
        }
        catch (BackendStartException error)
        {
            log.LogWarning("{Reason} The previous settings stay in force.", error.Message);
            return;
        }
        world.Settings = settings;
        if (push)
            connections.PushToEach(session =>
                Json.Message(MessageId.kVersionInfo, settings.VersionInfo.ToldTo(session.PlayerId))
            );
    }
}
