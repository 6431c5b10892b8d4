/*
 * Builds the planet screen's object tree and hands its parts to PlanetController and PlanetView.
 * Build makes the layer with its globe, then adds the dummy planet and the spot controllers beside
 * it. Ball makes the body of both the globe and the dummy, so the planet that leaves looks like
 * the one that stood there. Decorations are registered by name at start-up, because SetDataSource
 * instantiates them by the name in the planet's row.
 */
namespace Velquin.Game;

static class PlanetTemplate
{
    public const float kCentreY = -45;
    public const float kRadius = 200;

    const int kSortOrder = 10;
    /// <summary>
    /// Counts the spot controllers and the miner figures on the rim alike. PlanetUnitGroup has five
    /// sectors to match, and a miner beyond them would get no angle.
    /// </summary>
    const int kMostSpots = 5;

    /// <summary>
    /// Places are measured from the globe's centre and taken by spot index. The farthest, (-64,
    /// 116), lies about 132 out, well inside the radius of 200.
    /// </summary>
    static readonly (string Key, Vector2[] Places)[] s_spotGroups =
    [
        ("Spots3", [new(-82, 72), new(88, 40), new(-12, -92)]),
        ("Spots4", [new(-76, 92), new(80, 84), new(-84, -56), new(72, -68)]),
        ("Spots5", [new(-64, 116), new(68, 112), new(-124, -14), new(124, -18), new(0, -100)]),
    ];

    [Template("Planet")]
    public static SceneObject Build()
    {
        var root = Kit.Layer<PlanetController, PlanetView>(SortingLayers.kWorld, Globe);
        var planet = root.GetComponent<PlanetController>()!;
        planet.dummyPlanet = Dummy();
        planet.spotControllers = [.. Enumerable.Range(1, kMostSpots).Select(SpotController)];
        return root.Add(planet.dummyPlanet.Owner).Add(planet.spotControllers.Select(spot => spot.Owner));
    }

    /// <summary>Each planet's decoration is a picture of the same name.</summary>
    [StartUp]
    static void RegisterDecorations()
    {
        // Planets may share a decoration, and Distinct keeps a name from being registered twice.
        foreach (string name in DataService.All<PlanetData>().Select(planet => planet.DecoPrefab).Distinct())
            Template.Register(name, () => Kit.Image(name));
    }

    static Piece Globe(PlanetController planet, PlanetView view)
    {
        view.startOrder = kSortOrder;
        // The ship stands at 198, two units inside the rim. The figures' group sits at the same
        // centre, so they can walk the rim by turning about it.
        var globe = Node(
                "Globe",
                Ball(out view.decoLocation, out view.planetImage),
                Node("ShipLocation").At(0, kRadius - 2).Bind(out view.spaceshipLocation),
                PlanetUnitTemplate.Group(kRadius, kMostSpots).BindPart(out planet.unitGroup),
                ShipTarget(view)
            )
            .At(0, kCentreY);

        // All groups are built hidden; UpdateSpotState shows the one whose key the planet names.
        foreach (var (key, places) in s_spotGroups)
        {
            SceneObject[] items = [.. places.Select(place => Node("SpotPoint").At(place.X, place.Y).Root)];
            var group = new TransformGroup { items = items };
            globe.Add(new Piece(new SceneObject(key, items).With(group)).Hidden());
            view.spotPointGroups.Add(new(key, group));
        }
        // The states pose the whole globe, so its spots, ship and figures travel with it.
        PlanetMotion.States(globe).Each(state => view.animator.Add(state));
        return globe;
    }

    static Piece Ball(out SceneObject decoLocation, out Sprite image) =>
        Node(
            "Ball",
            Kit.Plate(Theme.Cyan.WithAlpha(0.16f), float.PositiveInfinity)
                .Size(2 * kRadius + 44, 2 * kRadius + 44)
                .Set(air => (air.IsHollow, air.OutlineWidth, air.OutlineColour) = (true, 34, Theme.Cyan))
                .Named("Atmosphere")
                .Pulsing(0.012f),
            Node("Deco").Bind(out decoLocation),
            Kit.Image(null).Size(440, 440).Bind(out image)
        );

    /// <summary>
    /// Both the bare area over the ship and the button send the same click, but
    /// SetSpaceshipIndicator switches them separately: the area can be active while the button is
    /// hidden.
    /// </summary>
    static Piece ShipTarget(PlanetView view)
    {
        var ready = Kit.Button(
                "ShipReady",
                Tone.Go,
                view.OnClickPlanetSpaceship,
                Row(Kit.Icon("icon_wrench", 36), Kit.Caption("UI_SHIP_READY", 22)).Gap(4)
            )
            .Size(148, 64)
            .At(142, 30)
            .Bobbing()
            .Hidden()
            .Bind(out view.spaceshipReady);
        var target = Node("Ship")
            .Size(150, 190)
            .Tappable("Ship", view.OnClickPlanetSpaceship)
            .Bind(out view.spaceshipIndicator);
        // Passed as a method, not a value, so the hint can ask again as the step's state changes.
        target.Add(Kit.TapHint(IsStepWaiting).At(20, 0));
        return Node("ShipButtons", target, ready).At(0, kRadius + 90);
    }

    /// <summary>A step that was assembled while its dialog was closed still has to be taken.</summary>
    static bool IsStepWaiting() =>
        App.Player.CurrentPlanet.GetCurrentAssemblyStep().GetState() == SpaceshipAssemblyStep.State.AssemblyComplete;

    /// <summary>
    /// The dummy has its own animator with the same states, so it can leave while the globe enters.
    /// Its sorting order of 9 puts it behind the globe's 10.
    /// </summary>
    static DummyPlanet Dummy()
    {
        var dummy = new DummyPlanet();
        var ball = Ball(out dummy.decoLocation, out dummy.planetImage).At(0, kCentreY).Named("DummyPlanet").Hidden();
        dummy.animator = new Animator(PlanetMotion.States(ball));
        ball.Root.With(
            new Panel { SortingLayer = SortingLayers.kWorld, SortingOrder = kSortOrder - 1 },
            dummy.animator,
            dummy
        );
        return dummy;
    }

    /// <summary>
    /// The controller starts with only the template of its view.
    /// </summary>
    static MiningSpotController SpotController(int number) =>
        new SceneObject($"Spot{number}").AddComponent(
            new MiningSpotController { prefabView = Template.Get(MiningSpotTemplate.kName) }
        );
}
