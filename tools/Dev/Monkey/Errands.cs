namespace Velquin.Dev;

/// <summary>
/// Routes to what lies too many taps deep for chance to find often. The monkey follows one loosely: it skips steps, does
/// other things in between, and carries on at random where the route ends.
/// </summary>
sealed class Errands(Random random)
{
    const int kPatienceLooks = 8;
    const string kTavern = "Home Residential Place_1/Badge|Place_1/Building Place_1/Function";
    const string kStation = "Home Lab Place_3/Badge|Place_3/Building Place_3/Function";
    const string kAnyArea = "Home Residential|Industrial|Lab";
    const string kNewQuest = "Today UCTavernListItem|UCStationListItem AutoPlace Start";
    const string kOldQuest = "UnderWay Collect|FinishNow Buy Collect";

    /// <summary>Steps are names or short paths, with "|" between alternatives.</summary>
    static readonly string[] kRoutes =
    [
        "Hire Employ LevelUp LevelUp Sell",
        "Open|Bonus",
        "Ship|ShipReady Build FinishNow Buy Attach",
        "Menu TabCreatures Owned Fuse ChoosePartner UCCreatureFusionItem Choose StartFusion Continue FuseAgain Yes",
        "Menu TabLab StartResearch Start FinishNow Buy Unveil",
        "Home Boutique DrawOne|DrawEleven Cube",
        "Home MiniGamePower|MiniGameLabor|MiniGameTech|MiniGameVital CloseGuide StartRp|StartCookie",
        $"{kAnyArea} Build Select Construct",
        $"{kAnyArea} Building Info Upgrade",
        $"{kAnyArea} Building Function Collect|Confirm",
        $"{kAnyArea} Assign AutoPlace|Clear|Edit Apply",
        $"{kTavern} {kNewQuest} Continue {kOldQuest}",
        $"{kTavern} {kOldQuest}",
        $"{kStation} {kNewQuest} Continue {kOldQuest}",
        $"{kStation} {kOldQuest}",
    ];

    List<string> m_steps = [];
    int m_patience;

    public bool IsUnderWay => m_steps.Count > 0;

    /// <summary>Where the earliest step within reach is to be tapped; empty when there is none.</summary>
    public Collider[] Next { get; private set; } = [];

    public string BeginAny() => Begin(random.Pick(kRoutes));

    public string Begin(string route)
    {
        (m_steps, m_patience) = ([.. route.Split(' ')], kPatienceLooks);
        return $"set off: {route}";
    }

    public void Look(Collider[] inReach)
    {
        Next = m_steps
            .Select(step => Array.FindAll(inReach, collider => IsStep(collider, step)))
            .FirstOrDefault(found => found.Length > 0)
            ?? [];
        if (m_patience-- == 0)
            m_steps.Clear();
    }

    public Collider TakeStep()
    {
        var target = random.Pick(Next);
        m_steps.RemoveRange(0, m_steps.FindIndex(step => IsStep(target, step)) + 1);
        m_patience = kPatienceLooks;
        return target;
    }

    static bool IsStep(Collider collider, string step) =>
        step.Split('|')
            .Any(name => collider.Owner.TemplateName == name || Sight.Matches(collider.Owner, name.Split('/')));
}
