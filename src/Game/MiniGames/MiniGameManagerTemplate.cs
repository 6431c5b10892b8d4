namespace Velquin.Game;

static class MiniGameManagerTemplate
{
    /// <summary>For any scene in which mini-games are played. A game's template is named "MiniGame" and its type.</summary>
    public static SceneObject Build()
    {
        var manager = new MiniGameManager();
        foreach (var game in Enum.GetValues<MiniGameType>())
            if (Template.Find($"MiniGame{game}") is { } template)
                manager.miniGameAssets.Add(new(game, template));

        var fade = Kit.Backdrop(Theme.Night)
            .Named("Fade")
            .With(new Panel { SortingLayer = SortingLayers.kOverlay }, out manager.screenFade)
            .BindPart(out manager.colliderFade);
        return new SceneObject(MiniGameManager.kTag, fade) { Tag = MiniGameManager.kTag }.With(manager);
    }
}
