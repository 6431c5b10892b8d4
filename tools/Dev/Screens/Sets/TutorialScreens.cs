namespace Velquin.Dev;

/// <summary>Everything that the guide says or points at, in order.</summary>
sealed class TutorialScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Tutorial = true });
        game.EnterGame();
        var prompts = 0;
        game.PlayTutorial(beforeAnswer: () =>
            studio.Shot($"tutorial-{++prompts:00}-chapter-{TutorialManager.Instance.RecentChapterId}", 0.3)
        );
    }
}
