using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Friend invitations between players, each of which must arrive as a push wherever its invitee is connected. An invitee turns it down, so that the next may follow. Thread-safe.
/// </summary>
sealed class Invitations(LoadTally tally)
{
    sealed class Post(long sent, bool isCross)
    {
        public long Sent { get; } = sent;
        public bool IsCross { get; } = isCross;
        public bool HasArrived { get; set; }
    }

    readonly ConcurrentDictionary<string, Post> m_posts = [];

    /// <summary>Those that were sent and have not arrived.</summary>
    public int OnTheWay => m_posts.Values.Count(post => !post.HasArrived);

    /// <param name="isCross">Whether inviter and invitee are on different servers, and the push crosses between them.</param>
    /// <returns>False while the last to this invitee is still open.</returns>
    public bool TryPost(string inviteeId, bool isCross) =>
        m_posts.TryAdd(inviteeId, new Post(Stopwatch.GetTimestamp(), isCross));

    /// <returns>Whether it is one on the way, which has not arrived before.</returns>
    public bool Arrive(string inviteeId)
    {
        if (!m_posts.TryGetValue(inviteeId, out var post) || post.HasArrived)
            return false;
        post.HasArrived = true;
        if (post.IsCross)
            tally.AddCrossPush(Stopwatch.GetElapsedTime(post.Sent));
        return true;
    }

    /// <summary>The invitee has turned it down, or its sending failed.</summary>
    public void Close(string inviteeId) => m_posts.TryRemove(inviteeId, out _);
}
