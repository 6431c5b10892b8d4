namespace Velquin.Game;

/// <summary>Starts each chapter when its moment has come, and keeps the record of those that are finished.</summary>
public sealed partial class TutorialManager : VHierarchySingleton<TutorialManager>
{
    /// <summary>A player of a higher rank has nothing left to learn.</summary>
    const int kLastBeginnerRank = 4;

    public TutorialCondition conditionScript = new();
    public List<TutorialChapter>? chapters;

    readonly List<TutorialChapter> m_waitingChapters = [];

    /// <summary>The scene's chapters: each id with its text, which is its key in the player's progress.</summary>
    public SortedDictionary<int, string> SortedChapterIds { get; } = [];

    public TutorialChapter? CurChapter { get; set; }
    public bool IsPlayingChapter => CurChapter is not null;

    /// <summary>Whether a chapter is playing. Unlike the rest, this may be asked in a scene without a tutorial.</summary>
    public static bool IsGuiding => IsInstantiate && Instance.IsPlayingChapter;

    /// <summary>
    /// The chapter being played, else the one finished last, else the first. Of chapters finished at the same moment,
    /// as those that a veteran catches up on at once, the last in the order of play counts.
    /// </summary>
    public int RecentChapterId =>
        CurChapter?.chapterId
        ?? (
            App.Player.FinishedTutorial is { Count: > 0 } finished
                ? finished.Select(entry => (Time: entry.Value, Id: int.Parse(entry.Key))).Max().Id
                : ChapterId.kWelcome
        );

    public bool IsFinishedChapter(int chapterId) => App.Player.FinishedTutorial.ContainsKey(chapterId.ToString());

    /// <summary>The highest finished chapter above this one, if there is any.</summary>
    public int? FindFinishedAfter(int chapterId) =>
        SortedChapterIds.Keys.Where(id => id > chapterId && IsFinishedChapter(id)).Max(id => (int?)id);

    /// <summary>
    /// Records a chapter that the player has gone past, as finished when the later one was, so that the later one
    /// stays the recent chapter. The server is not told.
    /// </summary>
    public void CatchUp(int chapterId, int laterChapterId)
    {
        var finished = App.Player.FinishedTutorial;
        finished.TryAdd(chapterId.ToString(), finished[laterChapterId.ToString()]);
    }

    public void FinishReport(TutorialChapter chapter)
    {
        if (IsFinishedChapter(chapter.chapterId))
        {
            Lw.Warning(
                "A tutorial that had ended was reported ended again; check that no id is used twice. Chapter id: {0}",
                chapter.chapterId
            );
            // It may have been marked as finished while it played, and must not hold the screen for ever.
            if (CurChapter == chapter)
                CurChapter = null;
            return;
        }

        Report(chapter.chapterId);
        CurChapter = null;
        if (chapter.next?.CanRun() == true)
            Play(chapter.next);
    }

    public void FinishReportChapter1900()
    {
        if (m_waitingChapters.Find(chapter => chapter.chapterId == ChapterId.kCreature) is { } chapter)
            FinishReport(chapter);
    }

    public void FinishAllChapter()
    {
        Lw.Error("The tutorial's form has a hole");
        SortedChapterIds.Keys.Where(id => !IsFinishedChapter(id)).Each(Report);
        CurChapter = null;
    }

    public void ForceAddFinishChapter(int chapterId, bool saveToServer)
    {
        if (!CheckRegistered(chapterId))
            return;
        if (saveToServer)
            Report(chapterId);
        else
            Record(chapterId);
    }

    /// <summary>Forgets this chapter and all after it, until the next login.</summary>
    public void ForceRemoveFinishChapter(int chapterId)
    {
        if (!CheckRegistered(chapterId))
            return;
        foreach (var (_, key) in SortedChapterIds.Where(entry => entry.Key >= chapterId))
            App.Player.FinishedTutorial.Remove(key);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (chapters is null)
            return;
        chapters.ForEach(chapter => SortedChapterIds.Add(chapter.chapterId, chapter.chapterId.ToString()));
        m_waitingChapters.AddRange(
            chapters.Where(chapter => !IsFinishedChapter(chapter.chapterId)).OrderBy(chapter => chapter.chapterId)
        );
    }

    protected override void OnFixedUpdate()
    {
        if (!CanPlayChapter || m_waitingChapters.Count == 0 || IsPlayingChapter)
            return;
        if (App.Player.GetExplorerRank() > kLastBeginnerRank && !IsFinishedChapter(ChapterId.kFarewell))
            FinishAllChapter();
        else if (m_waitingChapters.Find(chapter => chapter.IsMissed()) is { } missed)
            PassOver(missed);
        else if (m_waitingChapters.Find(chapter => chapter.CanRun()) is { } due)
            Play(due);
    }

    static void Report(int chapterId)
    {
        LogEvent.ReportFinishTutorial(chapterId.ToString());
        Record(chapterId);
    }

    static void Record(int chapterId) =>
        App.Player.FinishedTutorial.TryAdd(chapterId.ToString(), UnixTime.Now.Timestamp);

    void Play(TutorialChapter chapter) => (CurChapter = chapter).Run();

    void PassOver(TutorialChapter chapter)
    {
        Lw.Info("The moment for chapter {0} has passed.", chapter.chapterId);
        Report(chapter.chapterId);
        SendEvent(EventID.UPDATE_GOAL_UI);
    }

    bool CheckRegistered(int chapterId)
    {
        var isRegistered = SortedChapterIds.ContainsKey(chapterId);
        if (!isRegistered)
            Lw.Warning("Invalid Chapter Id: {0}", chapterId);
        return isRegistered;
    }
}
