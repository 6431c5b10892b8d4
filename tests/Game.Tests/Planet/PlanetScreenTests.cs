/*
 * Tests the planet screen: its labels and figures, the strip of planet icons, swipes, the ship,
 * and the way back from other screens. OpenPlanets opens a number of planets and ends on the last,
 * so tests start from a known place in the strip. Swipe drags across the planet and waits for the
 * movement to settle. Strip and Selected read the navigation view as it is now, and several tests
 * raise game events in place of the screens that normally send them.
 */
namespace Velquin.Game.Tests;

public sealed class PlanetScreenTests : PlanetTest
{
    static PlanetNavigationView Strip => Stage.Find<PlanetNavigationController>()!.view;
    /// <summary>
    /// The marker hangs under the icon it marks, so its parent's name is the number of the selected
    /// planet.
    /// </summary>
    static string Selected => Strip.markSelected.Parent!.Name;

    [Fact]
    public void TheWelcomeAndTheMiniMesNameStayClearOfTheStripAndTheNameUprightAllRoundThePlanet()
    {
        // The strip is 76 high about y = -366.
        const float kStripTop = -328;
        var welcome = Stage.Find<PlanetEnterView>()!.planetName[0].Owner.Parent!.GetComponent<Widget>()!;
        // A hidden welcome would pass the position checks below without proving anything.
        Assert.True(welcome.Owner.ActiveInHierarchy);
        // Heights grow upwards, so staying clear of the strip means that the lower edge lies above
        // -328, which is -366 plus half of 76.
        Assert.True(welcome.WorldBounds.Top > kStripTop, $"The welcome at {welcome.WorldBounds} covers the strip");
        Assert.DoesNotContain(SpotTexts(), text => text.WorldBounds.IntersectsWith(welcome.WorldBounds));

        var name = Planet.unitGroup.units.Single(unit => unit.IsMiniMe()).labelName!;
        var angles = new HashSet<int>();
        // 240 looks a quarter of a second apart follow the figure for a minute.
        for (var look = 0; look < 240; look++)
        {
            Game.Wait(0.25);
            // A name that is hidden or nearly faded out covers nothing, so that look is skipped
            // and its angle isn't counted.
            if (!name.Owner.ActiveInHierarchy || name.Owner.WorldAlpha < 0.05f)
                continue;
            var (world, bounds) = (name.Owner.WorldMatrix, name.WorldBounds);
            // Sorts the rotation into eighths of a circle, also when it is negative: -100 becomes
            // 260 and falls into eighth 5, while 100 becomes 460, which gives 10 and then 2.
            angles.Add(
                (int)(Planet.unitGroup.units.Single(unit => unit.IsMiniMe()).Owner.Rotation % 360 + 360) / 45 % 8
            );
            // Positive scales and almost no shear mean that the text is neither turned nor
            // mirrored, wherever the figure stands on the rim.
            Assert.True(world.M11 > 0 && world.M22 > 0 && Math.Abs(world.M12) < 1e-3f, $"{world} is not upright");
            Assert.True(bounds.Top > kStripTop, $"The name at {bounds} reaches the strip at {kStripTop}");
            Assert.DoesNotContain(SpotTexts(), text => text.WorldBounds.IntersectsWith(bounds));
        }
        // The checks above prove little if the figure hardly moved, so at least six of the eight
        // parts must have been seen.
        Assert.True(angles.Count >= 6, $"The figure walked through only {angles.Count} eighths of the rim");
    }

    /// <summary>
    /// Searched afresh whenever it is enumerated, so each look compares against the spot labels of
    /// that moment. Empty and nearly invisible ones are left out.
    /// </summary>
    static IEnumerable<Label> SpotTexts() =>
        Stage
            .FindAll<MiningSpotView>()
            .SelectMany(spot => spot.Owner.GetComponentsInChildren<Label>())
            .Where(text => text.Text.Length > 0 && text.Owner.WorldAlpha > 0.05f);

    [Theory]
    [InlineData(EventID.ENTER_FEVER_MODE, EventID.END_FEVER_MODE)]
    [InlineData(EventID.CTRL_MYHOME_ENTER_BEGAN, EventID.CTRL_MYHOME_EXIT_BEGAN)]
    public void ThePlanetComesBackWithItsSpotsAndFiguresOnIt(string leave, string comeBack)
    {
        Hire(spot: 1);
        Game.Tap("ClosePanel");
        Raise(leave);
        Game.Wait(1.5);
        Assert.False(Game.Sees("SpotView_1") || Game.Sees("MiniMe"));

        Raise(comeBack);
        // Before the planet has quite arrived.
        Game.Wait(0.6);
        Assert.True(Game.Sees("SpotView_1") && Game.Sees("SpotView_2") && Game.Sees("MiniMe") && Game.Sees("Miner"));
        Game.Wait(1);
        // Coming back must not build a second view for a spot that already has one.
        Assert.Single(Stage.FindAll<MiningSpotView>(), spot => spot.Owner.Name == "SpotView_1");
    }

    [Fact]
    public void EveryOpenedPlanetIsMinedOneAFrame()
    {
        Hire(spot: 1);
        var leftBehind = Spot(1);
        OpenPlanets(3);
        Game.Pause(3600);
        Game.Wait(0.2);
        List<int> passes = [];
        // Notes each mining pass as it completes, so the list shows how many ran within the frames
        // below.
        EventService.AddListener(this, EventID.PLAYER_SPOT_UPDATE_COMPLETE, (_, args) =>
            passes.Add(args.Get<int>("FullSpotCount"))
        );

        for (int frame = 0; frame < 12; frame++)
            Game.Frame();

        // Twelve frames bring just three passes, one for each opened planet.
        Assert.Equal([1, 1, 1], passes);
        // The first planet was left behind, yet its spot has filled up to the inventory's capacity
        // during the hour away.
        Assert.Equal(Player.Inventory.Capacity, leftBehind.GetMinedOreCount());
    }

    [Fact]
    public void ATapTwoIconsAwayGoesAllTheWay()
    {
        OpenPlanets(3);

        // The player stands on planet 2, so icon 0 is two steps away and the trip must not stop at
        // planet 1.
        Game.Tap("Planets/0");
        Settle();

        Assert.Equal(("0", 21100), (Selected, Player.CurrentPlanetTID));
        Assert.Equal("planet_21100", Planet.view.planetImage.SpriteName);
        // Once arrived, the ship is gone and input is free again.
        Assert.Null(Planet.PlanetSpaceship);
        Assert.False(Game.Sees("Ship") || Game.Sees("PreviousPlanet") || InputBlock.IsOn());
    }

    [Fact]
    public void TheStripShowsPlanetsFromSmallPicturesAndThePlanetFromItsWholeOne()
    {
        OpenPlanets(3);

        // Icons without a planet stay switched off, so only active ones are compared with the
        // galaxy's planets.
        var shown = Strip.items.Where(icon => icon.Owner.ActiveSelf).ToArray();
        Assert.Equal(Player.CurrentGalaxy.ExplorablePlanetTIDs.Count, shown.Length);
        // A strip icon is 56 units across, which two pixels to the unit draw at their sharpest.
        Assert.All(shown, icon => Assert.InRange(icon.Texture!.Width, 56, 2 * 56));
        Assert.All(shown, icon => Assert.EndsWith(PlanetNavigationController.kSmall, icon.Texture!.Name));
        Assert.True(Planet.view.planetImage.Texture!.Width > 4 * 56);
    }

    [Fact]
    public void SwipesMoveAmongOpenedPlanetsAlsoAfterCodeClosedTheMenu()
    {
        OpenPlanets(2);
        // Neither swipe may leave planet 1: the first heads for a planet that isn't opened, and
        // the second is too short.
        Swipe(-200);
        Swipe(40);
        Assert.Equal("1", Selected);

        Game.OpenMenu(MenuTab.Lab);
        // Called directly, since the open menu lies over the planet. It must be ignored until the
        // menu has closed.
        Strip.SwipeRight();
        Assert.Equal("1", Selected);
        // Closed by code and not by a tap, after which swipes must work again.
        Stage.Find<GameMenuController>()!.Close();
        Settle();

        Swipe(200);
        Assert.Equal(("0", 21100), (Selected, Player.CurrentPlanetTID));
        Game.Tap("NextPlanet");
        Assert.Equal(("1", 21200), (Selected, Player.CurrentPlanetTID));
    }

    [Fact]
    public void ANewPlanetIsSelectedUnderADialog()
    {
        DlgMessageBox.Show("TEXT_NOTICE");
        Player.AddNextPlanet();
        // Checked without any wait: the selection follows as soon as the planet is added, even
        // under the dialog.
        Assert.Equal("1", Selected);
    }

    [Fact]
    public void TheShipIsReadyWhenGoalAndGoldAreThere()
    {
        Player.UpdateGameMoney(this, 0);
        SetGoal(new GoalKindFever { TargetValue = 1 });
        // Reaches the target of 1, but without gold the ship must not be offered yet.
        Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1);
        Assert.False(Game.Sees("ShipReady"));

        Player.AddGameMoney(this, Player.CurrentPlanet.Row.SpaceshipPrice);
        Game.Tap("ShipReady");
        Game.Until(() => Stage.Find<DlgMovePlanet>() is not null, seconds: 2);
    }

    [Fact]
    public void AChangeOfGalaxyBehindTheHomeStarHoldsNoInput()
    {
        Raise(EventID.CTRL_MYHOME_ENTER_BEGAN);
        Settle();
        // The galaxy changes while the planet is out of sight. Whatever blocks input for the
        // change has to be released all the same.
        Player.MoveToGalaxy(12000, isEscape: true);
        Settle();
        Assert.True(InputBlock.IsOff());

        Raise(EventID.CTRL_MYHOME_EXIT_BEGAN);
        Settle();
        // The first spot's controller must hold the very spot of the new galaxy, not one from
        // before the move.
        Assert.Same(Spot(1), Planet.spotControllers[0].GetSpotContext());
        Assert.True(Game.CanTap("SpotView_1/Hire"));
    }

    [Fact]
    public void AnUnboundScreenTakesAGoalUpdate()
    {
        // This copy is made straight from the template and never given a planet, yet it receives
        // events like the real one.
        var unbound = Template.Find("Planet")!.Instantiate().GetComponent<PlanetController>()!;
        // Hidden first, so that its being active afterwards shows that the event was handled.
        unbound.view.spaceshipIndicator.SetActive(false);

        Raise(EventID.UPDATE_GOAL_UI);

        Assert.True(unbound.view.spaceshipIndicator.ActiveSelf);
    }

    [Fact]
    public void ATappedFigureStopsActsAndWalksOn()
    {
        var unit = Planet.unitGroup.units.Single(unit => unit.IsMiniMe());
        // Waits until the figure is well to one side and walking, so that the tap finds it in
        // motion.
        Game.Until(() => Math.Abs(unit.avatar.Owner.WorldPosition.X) > 190);
        Game.Until(() => unit.avatar.Spine.AnimationName == "walk");

        // 70 units above the figure's own origin, turned into world coordinates because the figure
        // leans with the rim.
        Game.TapAt(unit.avatar.Owner.ToWorld(new Vector2(0, 70)));
        float angle = unit.Owner.Rotation;
        Game.Wait(0.5);
        // Exact equality is meant: the figure may not turn at all while it acts.
        Assert.Equal(angle, unit.Owner.Rotation);

        Game.Until(() => unit.Owner.Rotation != angle, seconds: 4);
    }

    /// <summary>Ends on the last of them.</summary>
    void OpenPlanets(int count)
    {
        var galaxy = Player.CurrentGalaxy;
        galaxy.AddCompleteCount();
        galaxy.Initialize();
        // Tells the screen about the galaxy, which was initialized again just above, before
        // planets are added to it.
        Raise(EventID.CURRENT_GALAXY_CHANGED);
        // Each pass opens one planet and moves to it, which is why the player ends on the last.
        while (galaxy.OpenedPlanetCount < count)
        {
            Player.AddNextPlanet();
            Player.MoveToNextPlanet();
        }
        Settle();
    }

    void Swipe(float distance)
    {
        // The drag is centred on x = 0, just above the strip. A distance of -200 runs from 100 to
        // -100 and asks for the next planet; a positive one asks for the previous.
        Game.Swipe(new Vector2(-distance / 2, -300), new Vector2(distance / 2, -300));
        Settle();
    }
}
