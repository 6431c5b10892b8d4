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

    /// <summary>So that Redis has sent its subscriptions again before the clients are told what they missed.</summary>
    static readonly TimeSpan kSettle = TimeSpan.FromSeconds(1);

    readonly string m_self = Guid.NewGuid().ToString("N");
    readonly Lock m_lock = new();
    bool m_isAway;
    long m_awaySince;
    int m_lost;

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
                if (parts is [var sender, var tokenHash, var push] && sender != m_self)
                    deliver(tokenHash, push);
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
        await Task.Delay(kSettle);
        await missed();
    }
}
