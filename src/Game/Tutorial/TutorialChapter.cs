using System.Collections;

namespace Velquin.Game;

/// <summary>One lesson of the tutorial: when it may start, and the steps that it plays.</summary>
public sealed class TutorialChapter : VObjectBehaviour
{
    const double kRetrySeconds = 60;

    // Notes for whoever edits the chapters.
    public string title = "";
    public string description = "";
    public bool lockId;

    /// <summary>Unique within the scene.</summary>
    public int chapterId = 100;

    /// <summary>Must be finished first.</summary>
    public TutorialChapter? prev;

    /// <summary>Is tried at once when this one has finished.</summary>
    public TutorialChapter? next;

    /// <summary>All must hold. Null means that the chapter never runs.</summary>
    public ConditionInvoker[]? conditions;
    public List<TutorialAction> actionSequence = [];

    /// <summary>Whether its moment has passed for good. It then counts as finished, so that nothing waits for it.</summary>
    public Func<bool>? missedWhen;

    /// <summary>What its steps are to bring about. If a request has failed them, it plays again a little later.</summary>
    public Func<bool>? succeededWhen;

    TutorialChatBox m_chatbox = null!;
    double m_retryTime;

    static TutorialManager Manager => TutorialManager.Instance;

    bool IsItsTurn =>
        (prev is null || Manager.IsFinishedChapter(prev.chapterId)) && !Manager.IsFinishedChapter(chapterId);

    public TutorialChatBox GetChatBox() => m_chatbox;

    public bool IsMissed() => IsItsTurn && missedWhen?.Invoke() == true;

    /// <summary>Some conditions also move the player to where the chapter plays.</summary>
    public bool CanRun() =>
        conditions is not null
        && IsItsTurn
        && Time.Now >= m_retryTime
        && !IsMissed()
        && conditions.All(condition => condition.HoldsFor(Manager.conditionScript));

    public void Run()
    {
        if (chapterId == ChapterId.kCreature && App.Player.HasTutorialFreeAlien)
            Manager.FinishReportChapter1900();
        else
            StartRoutine(CoRunningActions());
    }

    public IEnumerator CoRunningActions()
    {
        SendEvent(EventID.UPDATE_GOAL_UI);
        foreach (var (index, step) in actionSequence.Index())
        {
            if (CreateRunner(index, step.action) is not { } runner)
                continue;
            runner.Initialize(step, this);
            yield return runner.RunAction();
            runner.Release();
        }

        if (succeededWhen?.Invoke() == false)
            Postpone();
        else
            Manager.FinishReport(this);
    }

    public void ProxySubscribeEvent(string eventID, Action<object?, EventArg> handler) =>
        AddEventListener(eventID, handler);

    public void ProxyUnsubscribeEvent(string eventID) => RemoveEventListener(eventID);

    public void UpdateNameFromChapterId() => Owner.Name = $"Chapter - {chapterId}";

    protected override void OnCreate()
    {
        m_chatbox = AssetService.Instantiate(TutorialChatTemplate.kName, Owner)!.GetComponent<TutorialChatBox>()!;
        m_chatbox.SetActive(false);
    }

    TutorialRunner? CreateRunner(int index, EnumTutorialAction kind)
    {
        if (kind.GetRunnerType() is not { } type)
            Lw.Warning("({0}.{1}) Missing attribute 'TutorialRunnerType'", index, kind);
        else if (Activator.CreateInstance(type) is TutorialRunner runner)
            return runner;
        else
            Lw.Warning("({0}.{1}) {2} is missing inherit TutorialRunner", index, kind, type.Name);
        return null;
    }

    void Postpone()
    {
        Lw.Info("Chapter {0} did not succeed, and will be played again.", chapterId);
        m_retryTime = Time.Now + kRetrySeconds;
        Manager.CurChapter = null;
        SendEvent(EventID.UPDATE_GOAL_UI);
    }
}
