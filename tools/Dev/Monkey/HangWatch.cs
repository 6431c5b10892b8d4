namespace Velquin.Dev;

/// <summary>Notices input that stays blocked, and screens from which nothing leads back to the main one.</summary>
sealed class HangWatch
{
    const double kLongestBlockSeconds = 45;
    const int kHomesickActions = 60;
    const int kLostActions = 700;

    int m_actionsAway;

    public static bool IsBlocked => Blockers().Any();

    public double BlockedSeconds { get; private set; }

    /// <summary>The monkey has been away from the main screen for so long that it should look for the way back.</summary>
    public bool IsHomesick => m_actionsAway > kHomesickActions;

    public static string DescribeBlock() => IsBlocked ? string.Join(", ", Blockers()) : "nothing";

    public void OnFrame()
    {
        BlockedSeconds = IsBlocked ? BlockedSeconds + Time.kFixedStep : 0;
        if (BlockedSeconds >= kLongestBlockSeconds)
            throw new Finding(FindingKind.Hang, $"Input has been blocked for {kLongestBlockSeconds} s.");
    }

    public void OnAction(bool isAtHome)
    {
        m_actionsAway = isAtHome && Time.Scale > 0 ? 0 : m_actionsAway + 1;
        if (m_actionsAway > kLostActions)
            throw new Finding(FindingKind.Hang, $"{kLostActions} actions have found no way back to the main screen.");
    }

    static IEnumerable<string> Blockers()
    {
        foreach (var holder in InputBlock.Holders)
            yield return $"{nameof(InputBlock)} for {holder}";
        foreach (var item in Stage.UIRoot.Children)
            if (item.GetComponent<NetOverlay>() is { Enabled: true })
                yield return item.Name;
        if (VSceneManager.IsInstantiated && VSceneManager.Instance.IsChanging)
            yield return "a change of scene";
    }
}
