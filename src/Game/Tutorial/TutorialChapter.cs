namespace Velquin.Game;

/// <summary>One lesson of the tutorial.</summary>
public sealed class TutorialChapter : VObjectBehaviour
{
    /// <summary>Unique within the scene.</summary>
    public int chapterId = 100;
}
