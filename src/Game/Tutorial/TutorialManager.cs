namespace Velquin.Game;

/// <summary>Knows how far the player has come in the tutorial. In a scene without one, there is no tutorial to play.</summary>
public sealed class TutorialManager : VHierarchySingleton<TutorialManager>
{
    const int kFirstChapterId = 100;

    /// <summary>The scene's chapters: each id with its text, which is its key in the player's progress.</summary>
    public SortedDictionary<int, string> SortedChapterIds { get; } = [];

    /// <summary>The chapter being played.</summary>
    public TutorialChapter? CurChapter { get; set; }

    /// <summary>The chapter finished last; the first chapter when none is finished.</summary>
    public int RecentChapterId =>
        App.Player.FinishedTutorial is { Count: > 0 } finished
            ? int.Parse(finished.MaxBy(entry => entry.Value).Key)
            : kFirstChapterId;

    public bool IsFinishedChapter(int chapterId) => App.Player.FinishedTutorial.ContainsKey(chapterId.ToString());
}
