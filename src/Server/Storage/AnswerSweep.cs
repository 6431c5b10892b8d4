using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>
/// Removes old kept answers of all players, those who never come back included, and counts what the others take towards
/// the storage bound. Servers that share a database may sweep at the same time: each sweep only removes what has aged.
/// </summary>
sealed class AnswerSweep(World world, Outage outage, ILogger<AnswerSweep> log) : BackgroundService
{
    /// <summary>Kept answers are bounded for each player in any case; this bounds the time that the old ones stay.</summary>
    public static readonly TimeSpan kEvery = TimeSpan.FromMinutes(5);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(kEvery);
        using var stop = stopping.Register(timer.Dispose);
        do
        {
            try
            {
                await SweepAsync(world);
            }
            // The outage's own lines tell of it; it is not over while the sweep fails.
            catch (StorageUnavailable reason)
            {
                outage.Failed(reason);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                log.LogWarning("Old answers could not be removed: {Reason}", error.Message);
            }
        } while (await timer.WaitForNextTickAsync(CancellationToken.None));
    }

    /// <summary>
    /// In transactions of their own, so that the count, which reads all answers, writes nothing with it: on SQLite it
    /// reads beside the writes rather than hold them up.
    /// </summary>
    public static async Task SweepAsync(World world)
    {
        await world.Database.TransactAsync(() =>
        {
            world.Answers.RemoveOld(world.Now);
            return 0;
        });
        var length = await world.Database.ReadAsync(world.Answers.Length);
        await world.Database.TransactAsync(() =>
        {
            world.Files.CountAnswers(length);
            return 0;
        });
    }
}
