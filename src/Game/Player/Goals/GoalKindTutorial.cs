namespace Velquin.Game;

/// <summary>Stands for a stretch of tutorial chapters, both ends included.</summary>
public sealed class GoalKindTutorial() : GoalKind
{
    public GoalKindTutorial(int firstChapter, int lastChapter)
        : this()
    {
        FirstChapterNo = firstChapter;
        LastChapterNo = lastChapter;
        TargetValue = int.MaxValue;
    }

    public int FirstChapterNo { get; private set; }
    public int LastChapterNo { get; private set; }
    public string FirstChapterId => $"Chapter{FirstChapterNo}";
    public string LastChapterId => $"Chapter{LastChapterNo}";

    /// <summary>Whether every chapter of the stretch is finished. A scene without a tutorial has none left to play.</summary>
    public override bool IsComplete() =>
        !TutorialManager.IsInstantiate
        || TutorialManager
            .Instance.SortedChapterIds.Keys.Where(id => id >= FirstChapterNo && id <= LastChapterNo)
            .All(TutorialManager.Instance.IsFinishedChapter);

    public override string GetTitle() => TypeID.GetItemName(TID);

    public override string GetDescription() => TypeID.GetItemDesc(TID);
}
