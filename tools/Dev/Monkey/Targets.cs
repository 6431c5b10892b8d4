using System.Text.RegularExpressions;

namespace Velquin.Dev;

/// <summary>
/// Chooses what to tap. It is drawn to what it has seldom tapped, and to what has led there before, which takes it deep
/// into every screen.
/// </summary>
sealed partial class Targets(Random random)
{
    const double kScenery = 0.3;
    const double kLeadingThere = 0.8;
    const double kUrgent = 10;

    readonly Dictionary<string, int> m_taps = [];
    readonly Dictionary<string, double> m_prospects = [];
    ILookup<string, Collider> m_inReach = Array.Empty<Collider>().ToLookup(KindOf);
    (string Kind, HashSet<string> Beside)? m_lastTap;

    public bool Any => m_inReach.Count > 0;

    /// <summary>In the main scene with nothing open: the place from which everything else can be reached.</summary>
    public bool IsAtHome => m_inReach.Contains($"{nameof(HudController)}/Menu");

    /// <summary>A text field within reach.</summary>
    public Collider? Field =>
        m_inReach.SelectMany(kind => kind).FirstOrDefault(collider => collider.GetComponent<TextInput>() is not null);

    [GeneratedRegex(@"\d")]
    private static partial Regex Digits { get; }

    [GeneratedRegex("/(.*Close.*|Cancel|Back.*|Exit|Leave|No|Stay)$")]
    private static partial Regex Exit { get; }

    [GeneratedRegex("/(OK|Yes|Guest|Continue|Skip|TutorialNext|TutorialTap)$")]
    private static partial Regex Onward { get; }

    public void Look(Collider[] inReach)
    {
        m_inReach = inReach.ToLookup(KindOf);
        if (m_lastTap is var (tapped, beside) && !Exit.IsMatch(tapped) && !HangWatch.IsBlocked)
            m_prospects[tapped] =
                kLeadingThere
                * m_inReach.Where(kind => !beside.Contains(kind.Key)).Select(Appeal).DefaultIfEmpty().Max();
    }

    public Collider Pick(bool isHomesick)
    {
        var kind = random.Pick([.. m_inReach.Select(kind => (Weight(kind, isHomesick), kind))]);
        return random.Pick(kind.ToArray());
    }

    public void Remember(Collider tapped)
    {
        var kind = KindOf(tapped);
        m_taps[kind] = m_taps.GetValueOrDefault(kind) + 1;
        m_lastTap = (kind, [.. m_inReach.Select(other => other.Key)]);
    }

    public static string NameOf(Collider collider)
    {
        var (item, screen) = (collider.Owner, collider.Owner.GetComponentInParent<EzController>());
        // A row is named after what it shows.
        return $"{screen?.GetType().Name ?? item.Parent?.Name}/{item.TemplateName ?? item.Name}";
    }

    /// <summary>The rows of a list are of one kind, or a long list would hold the monkey for good.</summary>
    static string KindOf(Collider collider) => Digits.Replace(NameOf(collider), "");

    double Weight(IGrouping<string, Collider> kind, bool isHomesick)
    {
        // From the title, the way home leads on rather than back.
        var isWayHome =
            Stage.ActiveScene.Name == SceneName.kMain
                ? isHomesick && (Exit.IsMatch(kind.Key) || Onward.IsMatch(kind.Key))
                : Onward.IsMatch(kind.Key);
        return isWayHome ? kUrgent : Appeal(kind);
    }

    double Appeal(IGrouping<string, Collider> kind)
    {
        const double kExit = 0.04;
        if (Exit.IsMatch(kind.Key))
            return kExit;
        var novelty =
            (kind.First().GetComponent<IPressHandler>() is null ? kScenery : 1)
            / (1.0 + m_taps.GetValueOrDefault(kind.Key));
        return Math.Max(novelty, m_prospects.GetValueOrDefault(kind.Key));
    }
}
