/*
 * Gathers, over all the players of a run, which scene objects were active and which requests the
 * server answered. OnFrame samples the stage as frames are played, Hear takes each answer that
 * came through the bad network, and Describe sets both against the full list of templates at the
 * end.
 */
using Protocol;

namespace Velquin.Dev;

/// <summary>How far the monkey got, so that a clean run can be told from one that went nowhere.</summary>
public sealed class Coverage
{
    const int kFramesBetweenLooks = 20;

    readonly HashSet<string> m_seen = [];
    readonly SortedSet<string> m_templates = [];
    readonly SortedDictionary<string, int> m_requests = [];
    int m_frames;

    /// <summary>How often the game's goods were compared with the server's.</summary>
    public int Audits { get; internal set; }

    public IEnumerable<string> NeverSeen => m_templates.Except(m_seen);

    public string Describe() =>
        $"""
            Answered: {string.Join(", ", m_requests.Select(request => $"{request.Key} {request.Value}"))}
            Compared with the server {Audits} times.
            Saw {m_templates.Count - NeverSeen.Count()} of {m_templates.Count} templates. Never saw: {string.Join(
                ", ",
                NeverSeen
            )}
            """;

    internal void OnFrame()
    {
        // The counter starts at 0, so the first frame is looked at, then the 21st, the 41st and so
        // on.
        if (m_frames++ % kFramesBetweenLooks != 0)
            return;
        if (m_templates.Count == 0)
            m_templates.UnionWith(Template.Names);
        foreach (var root in Stage.Roots)
            Look(root);
    }

    internal void Hear(string request, ErrorCode? refusal)
    {
        // Refusals are counted apart by their code, as in "ReqHireMiner (TooFast)".
        var key = refusal is null ? request : $"{request} ({refusal})";
        m_requests[key] = m_requests.GetValueOrDefault(key) + 1;
    }

    void Look(SceneObject item)
    {
        // An inactive object hides its whole subtree, so its children are not counted as seen
        // either.
        if (!item.ActiveSelf)
            return;
        m_seen.Add(item.TemplateName ?? item.Name);
        foreach (var child in item.Children)
            Look(child);
    }
}
