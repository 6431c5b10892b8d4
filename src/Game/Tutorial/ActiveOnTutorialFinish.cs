/*
 * Checks the waiting items on each fixed update, shows those whose chapter is finished and drops
 * them from the list.
 */
namespace Velquin.Game;

/// <summary>Keeps objects hidden until their chapters are finished, and leaves them alone from then on.</summary>
public sealed class ActiveOnTutorialFinish : VObjectBehaviour
{
    public sealed class FinishWaitItem
    {
        public TutorialChapter? chapter;
        public required SceneObject target;

        /// <returns>Whether the target has been shown.</returns>
        public bool TryActivate(TutorialManager manager)
        {
            // The order matters: TryCatchUp changes the tutorial's progress, so it is reached only
            // if there is a chapter and it is not finished. An item without a chapter is shown at
            // the first check.
            var isDone =
                chapter is null
                || manager.IsFinishedChapter(chapter.chapterId)
                || TryCatchUp(manager, chapter.chapterId);
            target.SetActive(isDone);
            return isDone;
        }

        static bool TryCatchUp(TutorialManager manager, int chapterId)
        {
            if (manager.FindFinishedAfter(chapterId) is not { } later)
                return false;
            Log.Warning("Force Finished Tutorial(Id:{0}), Because BiggerId Already Finished(Id:{1})", chapterId, later);
            manager.CatchUp(chapterId, later);
            return true;
        }
    }

    public TutorialManager manager = null!;
    public List<FinishWaitItem> Items = [];

    protected override void OnFixedUpdate()
    {
        // Runs backwards so that removing an item does not shift one that is still to be checked.
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            if (Items[i].TryActivate(manager))
                Items.RemoveAt(i);
        }
    }
}
