/*
 * Assembles the main scene from its services and its screens. The GameMainScene is created first,
 * because building the screens writes several of them into its public fields; only then is it
 * attached to the finished tree. Template makes Build available under SceneName.kMain.
 */
namespace Velquin.Game;

static class GameMainSceneTemplate
{
    [Template(SceneName.kMain)]
    static SceneObject Build()
    {
        var scene = new GameMainScene { rule = new GameRule() };
        // The arguments are evaluated before With, so the scene's fields are bound by the time it
        // is attached.
        return new SceneObject(SceneName.kMain, [Services(), .. Screens(scene)])
            .With(EffectCatalogue.NewManager(), scene)
            .WithTutorial();
    }

    /// <summary>Everything that the scene shows, from the back to the front. Events reach them in this order.</summary>
    static SceneObject[] Screens(GameMainScene scene) =>
        [
            // The world
            Nest("Background").BindPart(out scene.background),
            Nest("Planet").BindPart(out scene.planetController),
            Nest("PlanetNavigation").BindPart(out scene.navigationController),
            Nest("PlanetEnter").BindPart(out scene.planetEnterView),
            Nest("SpotInfo"),
            Nest("MyHome"),
            // The HUD
            HudTemplate.Build(),
            // The menu
            GameMenuTemplate.Build(),
            // Banners and overlays
            FeverBannerTemplate.Build().Bind(out scene.feverEnter),
            MiniGameManagerTemplate.Build(),
            new Piece(OverlayMoveToNewPlanetTemplate.Build()).BindPart(out scene.overlayScene),
        ];

    /// <summary>
    /// Finds a template by its registered name, so the name here must match the one in its Template
    /// attribute.
    /// </summary>
    static Piece Nest(string template) => Template.Get(template).Build();

    public static SceneObject Services() =>
        new(
            "Services",
            Holding(AudioManager.WithMusic([GameMainScene.kDefaultMusic, "bgm_fever", .. GalaxyMusic()])),
            Holding(new GSManagement()),
            Holding(new PropertyManager()),
            Holding(new AbilityScheduler())
        );

    /// <summary>
    /// Galaxies without music of their own are left out; ApplyGalaxyMusic plays the default for
    /// them.
    /// </summary>
    static IEnumerable<string> GalaxyMusic() =>
        DataService.All<GalaxyData>().Select(galaxy => galaxy.Bgm ?? "").Where(name => name.Length > 0);

    /// <summary>
    /// The node takes the name of the component's type, such as "PropertyManager".
    /// </summary>
    static SceneObject Holding(Component service) => new SceneObject(service.GetType().Name).With(service);
}
