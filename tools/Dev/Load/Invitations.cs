using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Friend invitations between players, each of which must arrive as a push wherever its invitee is connected, naming
/// its inviter among those who wait. An invitee turns it down, so that the next may follow. Thread-safe.
/// </summary>
sealed class Invitations(LoadTally tally)
{
    sealed class Post(string inviterId, long sent, bool isCross, bool duringFault)
    {
        public string InviterId { get; } = inviterId;
        public long Sent { get; } = sent;
        public bool IsCross { get; } = isCross;
        public bool DuringFault { get; } = duringFault;

        /// <summary>Its request was answered: it is stored.</summary>
        public bool IsMade { get; set; }

        /// <summary>As <see cref="Stopwatch.GetTimestamp"/>, or 0 while on its way.</summary>
        public long Arrived { get; set; }
    }

    readonly ConcurrentDictionary<string, Post> m_posts = [];

    /// <summary>The arrivals of invitations made while a fault was on, as <see cref="Stopwatch.GetTimestamp"/>; 0 for one that never came.</summary>
    readonly ConcurrentQueue<Post> m_duringFault = [];

    /// <summary>Those that were sent and have not arrived.</summary>
    public int OnTheWay => m_posts.Values.Count(post => post.Arrived == 0);

    /// <param name="isCross">Whether inviter and invitee are on different servers, and the push crosses between them.</param>
    /// <returns>False while the last to this invitee is still open.</returns>
    public bool TryPost(string inviterId, string inviteeId, bool isCross, bool duringFault)
    {
        var post = new Post(inviterId, Stopwatch.GetTimestamp(), isCross, duringFault);
        if (!m_posts.TryAdd(inviteeId, post))
            return false;
        if (duringFault)
            m_duringFault.Enqueue(post);
        return true;
    }

    /// <param name="waiting">The players whose invitations the push lists.</param>
    /// <returns>The inviter, when the push is the one on its way to this invitee, which has not arrived before.</returns>
    public string? Arrive(string inviteeId, string[] waiting)
    {
        if (!m_posts.TryGetValue(inviteeId, out var post) || post.Arrived != 0 || !waiting.Contains(post.InviterId))
            return null;
        post.Arrived = Stopwatch.GetTimestamp();
        if (post.IsCross)
            tally.AddCrossPush(Stopwatch.GetElapsedTime(post.Sent));
        return post.InviterId;
    }

    /// <summary>Its request was answered.</summary>
    public void Made(string inviteeId)
    {
        if (m_posts.TryGetValue(inviteeId, out var post))
            post.IsMade = true;
    }

    /// <summary>The invitee has turned it down, or its sending failed.</summary>
    public void Close(string inviteeId) => m_posts.TryRemove(inviteeId, out _);

    /// <summary>
    /// How long after a moment the last of the invitations made while a fault was on arrived, at least 0; those that
    /// never came count until <paramref name="until"/>. Null when none was made.
    /// </summary>
    public double? LastArrivalAfter(long moment, long until)
    {
        var arrivals = m_duringFault
            .Where(post => post.IsMade)
            .Select(post => post.Arrived == 0 ? until : post.Arrived)
            .ToList();
        return arrivals.Count == 0 ? null : Math.Max(0, Stopwatch.GetElapsedTime(moment, arrivals.Max()).TotalSeconds);
    }
}
