using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Hosting;
using StackExchange.Redis;

namespace Velquin.Server;

/// <summary>
/// Keeps the players of a world shared out among its servers, so that a server that starts again, or is added, takes
/// its share within seconds, not only as games happen to connect anew. Each server tells the others over the world's
/// Redis, four times a second, how many players it holds. One that holds well above the world's share asks the excess
/// to leave, a few at a time (<see cref="Connection.Leave"/>); their games connect again through the proxy, which gives
/// a new connection to the server that holds the fewest, and resume their sessions there. A server that hears no
/// other, for want of Redis or of another that runs, moves nobody.
/// </summary>
sealed class ConnectionShare(IConnectionMultiplexer redis, Connections connections, Dispatcher dispatcher)
    : BackgroundService
{
    static readonly RedisChannel kChannel = RedisChannel.Literal("servers");

    static readonly TimeSpan kTellEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>A server not heard from for this long is not counted: it has stopped or hangs, or Redis is away.</summary>
    static readonly TimeSpan kForgetAfter = TimeSpan.FromSeconds(1);

    /// <summary>A connection is moved only once it has held its session this long: none is moved twice running.</summary>
    internal static readonly TimeSpan kSettledFor = TimeSpan.FromSeconds(5);

    /// <summary>After a round: for the games to connect again, and the servers to tell their new counts.</summary>
    static readonly TimeSpan kQuietAfterRound = TimeSpan.FromSeconds(1);

    /// <summary>What a server may hold above its share and move nobody: a few, or an eighth of the share.</summary>
    const int kSlack = 4;

    const int kSlackDivisor = 8;

    /// <summary>
    /// A round moves, each time that the server tells its count, a tenth of its players and at least a few, so that the
    /// games that resume do not all reach the database at once.
    /// </summary>
    const int kFewAtOnce = 4;

    const int kAtOnceDivisor = 10;

    readonly string m_self = Guid.NewGuid().ToString("N");
    readonly ConcurrentDictionary<string, (int Players, long HeardAt)> m_others = [];

    /// <summary>This server's own counts of the last <see cref="kForgetAfter"/> and a little more, oldest first.</summary>
    readonly Queue<(long At, int Players)> m_recent = [];
    bool m_isListening;
    int m_toMove;
    int m_atOnce;
    long m_quietUntil;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(kTellEvery);
        do
        {
            Tell();
            Balance();
        } while (await timer.WaitForNextTickAsync(stopping));
    }

    void Tell()
    {
        try
        {
            var subscriber = redis.GetSubscriber();
            if (!m_isListening)
            {
                // Redis renews the subscription by itself when it comes back.
                subscriber.Subscribe(kChannel).OnMessage(message => Hear((string?)message.Message));
                m_isListening = true;
            }
            if (redis.IsConnected)
                subscriber.Publish(kChannel, $"{m_self}\n{connections.Players}", CommandFlags.FireAndForget);
        }
        // Away: the others forget this server, and it forgets them, until it is back.
        catch (RedisException) { }
    }

    void Hear(string? message)
    {
        if (message?.Split('\n') is [var sender, var count] && sender != m_self && int.TryParse(count, out var players))
            m_others[sender] = (players, Stopwatch.GetTimestamp());
    }

    void Balance()
    {
        connections.CloseIdleLeavers();
        var now = Stopwatch.GetTimestamp();
        m_recent.Enqueue((now, connections.Players));
        while (Stopwatch.GetElapsedTime(m_recent.Peek().At, now) > kForgetAfter + kTellEvery)
            m_recent.Dequeue();
        foreach (var (id, other) in m_others)
            if (Stopwatch.GetElapsedTime(other.HeardAt) > kForgetAfter)
                m_others.TryRemove(id, out _);
        if (m_toMove == 0 && !BeginRound())
            return;

        var asked = m_others.IsEmpty ? 0 : connections.Shed(Math.Min(m_toMove, m_atOnce), kSettledFor);
        m_toMove = asked == 0 ? 0 : m_toMove - asked;
        if (m_toMove == 0)
            m_quietUntil = Stopwatch.GetTimestamp() + (long)(kQuietAfterRound.TotalSeconds * Stopwatch.Frequency);
    }

    /// <returns>Whether this server holds well above its share, and how many it is to give away is set.</returns>
    bool BeginRound()
    {
        // While the database is away, a game that connects again could not resume.
        if (Stopwatch.GetTimestamp() < m_quietUntil || m_others.IsEmpty || dispatcher.IsDatabaseAway)
            return false;
        var own = connections.Players;
        var share = (own + m_others.Values.Sum(other => other.Players)) / (double)(m_others.Count + 1);
        var slack = Math.Max(kSlack, share / kSlackDivisor);
        // Players who have just come here left a server that has stopped, and whose last count is still heard for a
        // while: to move them on would send them back to it, or to and fro.
        if (own <= share + slack || own - m_recent.Min(recent => recent.Players) > slack)
            return false;
        (m_toMove, m_atOnce) = (own - (int)Math.Ceiling(share), Math.Max(kFewAtOnce, own / kAtOnceDivisor));
        return true;
    }
}
