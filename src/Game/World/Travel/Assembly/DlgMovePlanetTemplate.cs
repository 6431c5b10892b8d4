/*
 * Builds the scene tree of the ship dialog and binds its parts to the fields of DlgMovePlanetView.
 * From top to bottom there are the shipyard picture, the row of steps and a stack of four panels
 * in one place. The dialog and its view later choose which panel is seen, and they fill in the
 * texts left empty here. Buttons call the view's click methods, which send events to the dialog.
 */
namespace Velquin.Game;

/// <summary>
/// The helpers take the view because they write to it through out arguments while the tree is being
/// built.
/// </summary>
static class DlgMovePlanetTemplate
{
    /// <summary>
    /// Rings, ticks and marks are all measured from this, so they stay concentric when it changes.
    /// </summary>
    const float kStepSize = 76;
    /// <summary>
    /// Shared by the state panels and the locked panel, whose goal therefore covers the advice
    /// beneath it exactly.
    /// </summary>
    const float kAdviceHeight = 156;
    /// <summary>
    /// Locked also uses this width to place its padlock: half of it is 160, and 12 back from the
    /// left edge gives -148.
    /// </summary>
    const float kActionWidth = 320;
    const float kActionHeight = 92;

    /// <summary>
    /// Locked stands last among the layers, since it has to lie over the start panel while a goal
    /// is open.
    /// </summary>
    [Template(nameof(DlgMovePlanet))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgMovePlanet, DlgMovePlanetView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_SHIP_TITLE"),
                    dialog.Close,
                    Shipyard(view),
                    Column(Kit.Heading().Bind(out view.stepTitle), Steps(view)).Gap(16).Pad(0, 0, 0, 16),
                    Layers(Start(view), Progress(view), Complete(view), Locked(view))
                )
        );

    /// <summary>
    /// The "Ship" node starts out empty. The dialog instantiates the ship's prefab under the owner
    /// of its render group, so the position and scale given here apply to whichever ship is shown.
    /// </summary>
    static Piece Shipyard(DlgMovePlanetView view) =>
        Layers(
                Kit.Image("shipyard"),
                Node("Ship").With(new RuntimeRenderGroup(), out view.shipSpine).At(-120, -104).Scaled(1.15f),
                TravelScenery.Figure(new SkeletonAnimation("Robot")).Bind(out view.tutoBot).At(10, -116).Scaled(0.85f),
                Sparks(view).At(-75, -72),
                Kit.Caption(null, Theme.kSmallSize).Width(200).Pin(Anchor.Bottom, -120, 28).Bind(out view.shipName),
                Destination(view).Width(176).Dock(Anchor.TopRight, -12, -16)
            )
            .Height(320)
            .OnDark();

    /// <summary>
    /// The emitter sits on a child node and the FxGroup on its parent, where SetDlgState sets layer
    /// and order and switches the sparks on for a running step. The infinite delay never runs out,
    /// so the sparks survive from one step to the next.
    /// </summary>
    static Piece Sparks(DlgMovePlanetView view) =>
        Node(
                "Sparks",
                Node("Particles")
                    .With(
                        new ParticleEmitter("fx_spark")
                        {
                            Rate = 12,
                            Direction = (30, 150),
                            Speed = (70, 190),
                            Gravity = new(0, -420),
                            Life = (0.35f, 0.6f),
                            Size = (14, 26),
                            Palette = [Colour.White, Theme.Gold],
                        }
                    )
            )
            .With(new DestroySelf { delay = float.PositiveInfinity })
            .With(new FxGroup(), out view.tutoWorkFx)
            .Hidden();

    /// <summary>
    /// Both columns share one place, and the toggle shows one of them. ShowTarget sets it by
    /// whether the galaxy still has a planet to explore.
    /// </summary>
    static Piece Destination(DlgMovePlanetView view)
    {
        var planet = Column(
                Kit.Note("UI_SHIP_NEXT_STOP").Lines(1),
                Kit.Icon(null, 104).Bobbing(3).Bind(out view.targetPlanetIcon),
                Kit.Line().Bind(out view.targetPlanetName),
                Kit.Note().FontSize(Theme.kTinySize).Lines(1).Bind(out view.targetGalaxyName)
            )
            .Gap(0);
        var galaxy = Column(
                Kit.Note("UI_SHIP_LAST_PLANET").Lines(1),
                Kit.Icon(null, 112).Bobbing(3).Bind(out view.galaxyIcon),
                Kit.Line().Bind(out view.galaxyName)
            )
            .Gap(0);
        return Column(planet, galaxy)
            .With(new ToggleSelector { actives = [planet], inactives = [galaxy] }, out view.galaxyToggle);
    }

    /// <summary>
    /// Lays the steps out in order with the rocket at the end. There must be as many rings as the
    /// view has stepMarks, because the index of a ring is also that of its mark.
    /// </summary>
    static Piece Steps(DlgMovePlanetView view)
    {
        // The launch takes no time, so its ring is not bound to the view and stays at 0. Its mark
        // alone shows that it is in hand.
        var launch = Kit.Ring(Tone.Go, kStepSize, Kit.Icon("icon_rocket", 44).Pin(Anchor.Center))
            .Set(ring => ring.Value = 0);
        // The spread runs the lambda once for each timer, and that fills view.assemblySteps as a
        // side effect. With four timed steps the rings read 1, 2, 3, 4 and then the rocket.
        Piece[] rings =
        [
            .. view.assemblySteps.Select((_, index) => Timer(index + 1, out view.assemblySteps[index])),
            launch,
        ];
        // The mark goes first in each pair, so it lies behind its ring.
        var row = Row(rings.Select((ring, index) => Layers(Mark(out view.stepMarks[index]), ring)));
        // The thin plate runs behind the rings as the line that joins them.
        return Layers(Kit.Plate(Theme.Deep).Size(420, 8).Pin(Anchor.Center), row.Justify(Align.Stretch).Pad(24, 0));
    }

    /// <summary>
    /// At 76 + 22 = 98 across, the disc shows as a rim of 11 around the ring on it.
    /// </summary>
    static Piece Mark(out SceneObject mark) =>
        Kit.Disc(Theme.Gold, kStepSize + 22).Pin(Anchor.Center).Pulsing(0.04f).Bind(out mark);

    /// <summary>
    /// Fills the fields of a CircleTimer from the pieces of one ring and attaches it last, when its
    /// label, progress, tracker and toggle are all set. ShowSteps then gives it the times.
    /// </summary>
    static Piece Timer(int number, out CircleTimer timer)
    {
        timer = new CircleTimer();
        var tick = Kit.Disc(Theme.PaleGreen, kStepSize, Kit.Icon("icon_check", 48).Pin(Anchor.Center)).Hidden();
        // The toggle is disabled because it only carries the finished state and is not meant to be
        // tapped.
        var ring = Kit.Ring(Tone.Go, kStepSize, Kit.Heading().Literal($"{number}").Bind(out timer.label))
            .Bind(out timer.progress)
            .Add(tick)
            .With(new UITimeTracker(), out timer.timeTracker)
            .With(new Toggle { IsEnabled = false }, out timer.toggleComplete);
        // The tick has no field in the view or the timer, so this handler is what brings it up
        // when the step is complete.
        timer.toggleComplete.Changed += toggle => tick.Root.SetActive(toggle.Value);
        return ring.With(timer);
    }

    /// <summary>
    /// Holds both the build and the launch offer. One toggle swaps button and icon together, so
    /// they cannot disagree.
    /// </summary>
    static Piece Start(DlgMovePlanetView view)
    {
        // A step sounds as it is paid for.
        var build = GoldButton("Build", "UI_SHIP_BUILD", view.OnClickSpaceShipAssembly, out view.goldAssembly)
            .Sounding(null)
            .Bind(out view.buttonAssembly);
        var launch = GoldButton("Launch", "UI_SHIP_LAUNCH", view.OnClickMoveNewPlanet, out view.goldCost)
            .Bind(out view.buttonMove);
        // Kept in variables because the same two icons are needed twice: in the layout and in the
        // toggle's lists.
        var (wrench, rocket) = (Kit.Icon("icon_wrench", 84), Kit.Icon("icon_rocket", 84));
        return State(Layers(wrench, rocket), Kit.Body().Left().Bind(out view.startHint), build, launch)
            .With(new ToggleSelector { actives = [build, wrench], inactives = [launch, rocket] }, out view.buttonToggle)
            .Bind(out view.stateStart);
    }

    /// <summary>
    /// Puts a UIDisableColor on the price label's own object, where ShowStartOffer looks it up
    /// without a null check. A price label made without it would fail there.
    /// </summary>
    static Piece<Button> GoldButton(string name, string key, Action onClick, out Label price)
    {
        var button = Kit.PriceButton(name, key, "icon_gold", Tone.Go, onClick, out price);
        price.Owner.AddComponent(new UIDisableColor { disableColor = Theme.PalePink });
        return button;
    }

    /// <summary>
    /// Shown while a step is being built. ShowSteps sets the finish time that the tracker counts
    /// down to, and the button leads to the offer to buy the rest of the time.
    /// </summary>
    static Piece Progress(DlgMovePlanetView view) =>
        State(
                Kit.Icon("icon_clock", 84).Pulsing(0.04f),
                Column(
                        Kit.Heading().FontSize(Theme.kTitleSize).Left().With(new UITimeTracker(), out view.timeLeft),
                        Kit.Note("UI_SHIP_BUILDING").Left()
                    )
                    .Gap(2),
                Kit.Button(
                    "FinishNow",
                    Tone.Premium,
                    view.OnClickSpaceShipInstance,
                    Row(Kit.Icon("icon_cookie", 40), Kit.Caption("UI_BUY_TIME_NOW"))
                )
            )
            .Bind(out view.stateProgress);

    /// <summary>
    /// Shown when the time is up. The step is not taken until the player presses the button, which
    /// ends in TakeStep.
    /// </summary>
    static Piece Complete(DlgMovePlanetView view) =>
        State(
                Kit.Icon("icon_star", 84).Pulsing(),
                Kit.Body("UI_SHIP_PART_READY").Left(),
                Kit.Button("Attach", "UI_SHIP_ATTACH", Tone.Collect, view.OnClickSpaceShipComplete).Pulsing(0.03f)
            )
            .Bind(out view.stateComplete);

    /// <summary>What is going on, over the button that moves it on.</summary>
    static Piece State(Piece icon, Piece advice, params IEnumerable<Piece> buttons) =>
        Column(Advice(icon, advice), Row(buttons.Select(button => button.Size(kActionWidth, kActionHeight))));

    /// <summary>
    /// The fixed height keeps the buttons below in place when one panel gives way to another. The
    /// text grows into the width that the icon leaves.
    /// </summary>
    static Piece<Box> Advice(Piece icon, Piece text) =>
        Kit.Well(Row(icon, text.Grow()).Gap(16)).Justify(Align.Center).Height(kAdviceHeight);

    /// <summary>Covers the start panel with the goal, and leaves its price to be seen through a veil.</summary>
    static Piece Locked(DlgMovePlanetView view) =>
        Column(
                Advice(
                        Kit.Icon(null, 84).Bind(out view.goalIcon),
                        Column(
                                Kit.Line().Left().Bind(out view.playMissionLabel),
                                Kit.Bar(Tone.Collect, 24).Bind(out view.goalProgress),
                                Kit.Note().Left().Lines(2).Bind(out view.goalHint)
                            )
                            .Gap(6)
                    )
                    .Tint(Theme.PaleGold)
                    .Add(Kit.Pill("UI_SHIP_GOAL_FIRST", Tone.Stop).Pin(Anchor.TopLeft, 84, 0)),
                Kit.Plate(Theme.Cream.WithAlpha(0.45f))
                    .Height(kActionHeight)
                    .Add(Kit.Icon("icon_lock", 64).Pin(Anchor.Center, -kActionWidth / 2 + 12))
            )
            .Named("Locked")
            .Solid()
            .Bind(out view.lockedObject);
}
