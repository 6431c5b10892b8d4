namespace Velquin.Game;

static class TutorialTemplate
{
    /// <summary>Puts the tutorial in front of the main scene's other screens, which it points at and holds back.</summary>
    public static SceneObject WithTutorial(this SceneObject screens)
    {
        var mask = new TutorialMask
        {
            // The depth settles a tie with the dialog below, when the tutorial makes way for a question above it.
            panel = new Panel
            {
                SortingLayer = SortingLayers.kDialog,
                SortingOrder = TutorialMask.kOrder,
                Depth = TutorialMask.kOrder,
            },
        };
        var root = new SceneObject("Tutorial", TutorialMaskTemplate.Build(mask));
        var chapters = new TutorialScript(screens, mask).Write();
        var manager = new TutorialManager { chapters = chapters };
        // Each is shown once at every start, so it must be an object that nothing else hides.
        var gates = new ActiveOnTutorialFinish
        {
            manager = manager,
            Items = [After(ChapterId.kShip, "ShipButtons"), After(ChapterId.kHomeStar, "Home")],
        };
        return screens.Add(root.Add(chapters.Select(chapter => chapter.Owner)).With(mask.panel, manager, gates));

        ActiveOnTutorialFinish.FinishWaitItem After(int chapterId, string name) =>
            new()
            {
                chapter = chapters.Single(chapter => chapter.chapterId == chapterId),
                target = screens.Tree(includeInactive: true).Single(item => item.Name == name),
            };
    }
}
