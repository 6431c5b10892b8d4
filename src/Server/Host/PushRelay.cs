using System.Diagnostics;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace Velquin.Server;

/// <summary>
/// Carries pushes between the servers of one world, over one Redis channel. Nothing else needs Redis: a server delivers
/// to its own clients itself, and logins, resumes and requests go on while Redis is away. Pushes to the clients of other
/// servers are lost meanwhile, which is logged once; when it is back, each server sends its clients again what they may
/// have missed.
/// </summary>
sealed class PushRelay(IConnectionMultiplexer redis, ILogger<PushRelay> log)
{
    static readonly RedisChannel kChannel = RedisChannel.Literal("pushes");

    /// <summary>How often a server asks, once Redis is back, whether its own messages reach it again.</summary>
    static readonly TimeSpan kProbeEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>The token hash of the messages by which a server learns that its subscription is back.</summary>
    const string kProbe = "probe";

    readonly string m_self = Guid.NewGuid().ToString("N");
    readonly Lock m_lock = new();
    volatile bool m_isAway;
    long m_awaySince;
    int m_lost;
    volatile TaskCompletionSource m_heard = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="deliver">Hands a push from another server to this server's clients of a session: the hash of its token and the push's text.</param>
    /// <param name="missed">Tells this server's clients again what pushes they may have missed.</param>
    public void Start(Action<string, string> deliver, Func<Task> missed)
    {
        redis.ConnectionFailed += (_, failure) => GoneAway($"{failure.EndPoint}: {failure.FailureType}");
        redis.ConnectionRestored += (_, restored) =>
        {
            if (restored.ConnectionType == ConnectionType.Subscription)
                _ = ComeBackAsync(missed);
        };
        redis
            .GetSubscriber()
            .Subscribe(kChannel)
            .OnMessage(message =>
            {
                var parts = ((string?)message.Message ?? "").Split('\n', 3);
                if (parts is not [var sender, var tokenHash, var push])
                    return;
                if (sender != m_self)
                    deliver(tokenHash, push);
                else if (tokenHash == kProbe)
                    m_heard.TrySetResult();
            });
    }

    /// <summary>Passes a push on to the other servers, or counts it lost while Redis is away.</summary>
    public void Publish(string tokenHash, string push)
    {
        if (!redis.IsConnected)
        {
            GoneAway("not connected");
            Interlocked.Increment(ref m_lost);
            return;
        }
        redis.GetSubscriber().Publish(kChannel, $"{m_self}\n{tokenHash}\n{push}", CommandFlags.FireAndForget);
    }

    void GoneAway(string reason)
    {
        lock (m_lock)
        {
            if (m_isAway)
                return;
            (m_isAway, m_awaySince, m_lost) = (true, Stopwatch.GetTimestamp(), 0);
        }
        log.LogError(
            "Redis cannot be reached ({Reason}). Pushes to the players of other servers are lost until it is back; then they are told again of their friends and mail.",
            reason
        );
    }

    async Task ComeBackAsync(Func<Task> missed)
    {
        TimeSpan away;
        int lost;
        lock (m_lock)
        {
            if (!m_isAway)
                return;
            (m_isAway, away, lost) = (false, Stopwatch.GetElapsedTime(m_awaySince), m_lost);
        }
        log.LogWarning(
            "Redis is back after {Seconds:0.0} s; {Lost} pushes to other servers were lost meanwhile. This server's players are told again of their friends and mail.",
            away.TotalSeconds,
            lost
        );
        try
        {
            // Until then, pushes from other servers could still be lost, and be missed by what the players are told.
            m_heard = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            while (!m_heard.Task.IsCompleted)
            {
                // The connection that publishes may come back later than the subscription: a failure then is no reason
                // to give up telling the players, who would hear of what they missed only at their next login.
                try
                {
                    await redis.GetSubscriber().PublishAsync(kChannel, $"{m_self}\n{kProbe}\n");
                }
                catch (RedisException) { }
                await Task.WhenAny(m_heard.Task, Task.Delay(kProbeEvery));
                // Away again: its next return tells them.
                if (m_isAway)
                    return;
            }
            await missed();
        }
        catch (Exception error) when (error is RedisException or StorageUnavailable)
        {
            log.LogWarning("The players could not be told what they missed: {Reason}", error.Message);
        }
    }
}
