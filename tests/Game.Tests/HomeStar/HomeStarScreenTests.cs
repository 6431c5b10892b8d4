/*
 * Plays the home star through its screen, mostly by taps, on a game that starts rich. The tests
 * act on the widgets, wait with Game.Until for the answer to arrive, and then compare the slots on
 * screen with the buildings in Player.MyStar. Where the way there is not the point, Erect and
 * Await set up the state directly, usually before the area is opened. Many waits guard a following
 * tap or check, so their order matters.
 */
namespace Velquin.Game.Tests;

public sealed class HomeStarScreenTests : GameTest
{
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kHotSpring = 111300;

    /// <summary>
    /// Every test begins inside the game, past its start, with funds for building.
    /// </summary>
    public HomeStarScreenTests()
        : base(new() { Rich = true }) => Game.EnterGame();

    /// <summary>
    /// Looked up on each use, so a test that leaves the home scene and returns does not hold a
    /// stale view.
    /// </summary>
    static MyHomeView View => Stage.Find<MyHomeController>()!.view;

    /// <summary>
    /// Counts active units only; inactive ones stay on the stage but do not walk.
    /// </summary>
    static TownUnit[] Walkers => [.. Stage.FindAll<TownUnit>().Where(unit => unit.Owner.ActiveInHierarchy)];

    [Fact]
    public void A_building_is_built_hurried_completed_and_upgraded()
    {
        Game.EnterArea("Residential");
        Game.Tap("Build");
        Game.Until(() => Game.CanTap($"Building_{kTownHall}/Select"));
        // The tavern is locked until the town hall stands; the same check is made the other way
        // round further down.
        Assert.False(Game.CanTap($"Building_{kTavern}/Select"));
        Game.Tap($"Building_{kTownHall}/Select");
        Game.Tap("CancelPlacing");
        // Cancelling must leave the place as if nothing had been chosen, since the next step
        // builds on it.
        Assert.Equal(BuildingViewState.None, Game.Slot(3).SlotState);

        Game.StartBuilding(kTownHall, 3);
        Game.FinishBuilding(3);
        // Area 1 is the one opened as Residential, and 3 is the place within it.
        var hall = Player.MyStar.FindFromLocation(1, 3)!;
        Assert.Equal(1, hall.Level);
        Assert.Equal(hall.GetSkinTableData()!.OuterIcons[0], View.townSprite.SpriteName);

        Game.Tap("Place_3/Building");
        Game.Tap("Place_3/Info");
        Game.Tap("DlgBuildingInfo/Upgrade");
        Game.Until(() => hall.NonInteractive);
        // Read only once the upgrade is under way, so that the drop checked below comes from
        // hurrying it and not from the upgrade's own price.
        long cookies = (long)Player.Cash;
        Game.Tap("Place_3/Building");
        Game.Tap("Buy");
        Game.Tap("Place_3/Finish");
        Game.Until(() => hall.Level == 2);
        Assert.True((long)Player.Cash < cookies);

        Game.Tap("Build");
        Game.Until(() => Game.CanTap($"Building_{kTavern}/Select"));
        // The town hall leaves the list once it is built, while the tavern has become available.
        Assert.False(Game.Sees($"Building_{kTownHall}"));
        Game.Tap("Close");
        Game.Tap("CloseArea");
        Game.Tap("Explore");
        Game.Until(() => Game.CanTap("SpotView_1/Hire"));
    }

    [Fact]
    public void An_area_offers_building_until_its_last_place_is_taken()
    {
        // These seven fill the area up to its last place, which StartBuilding takes below.
        int[] industry = [112100, 112200, 112200, 112200, 112300, 112300, 112400];
        Game.Erect(kTownHall);
        Array.ForEach(industry, tid => Game.Erect(tid));
        Game.EnterArea("Industrial");

        Game.StartBuilding(112400, BuildingRules.kPlacesPerArea - 1);
        // Waits for placing to end, so that the missing Build button can only be put down to the
        // full area.
        Game.Until(() => !Game.Sees("CancelPlacing"));

        Assert.All(Enumerable.Range(0, BuildingRules.kPlacesPerArea), place =>
            Assert.True(Game.Slot(place).HasBuilding)
        );
        Assert.False(Game.Sees("Build"));
    }

    [Fact]
    public void Buildings_move_and_a_completion_during_the_move_is_not_lost()
    {
        var hall = Game.Erect(kTownHall);
        Game.EnterArea("Residential");
        Move(from: 0, to: 5);
        Assert.Equal(5, hall.LocationIndex);
        Assert.False(Game.Slot(0).HasBuilding);

        Game.StartBuilding(kTavern, 3);
        var tavern = Game.Slot(3).GetBuildingContext()!;
        Game.SkipWork(tavern);
        Game.Tap("Place_3/Finish");
        // The tavern's completion has been sent but not answered when the move of the hall begins,
        // as its level of 0 confirms. The answer then arrives in the middle of the move, before
        // the target is chosen.
        Game.Tap("Place_5/Building");
        Game.Tap("Place_5/Move");
        Assert.Equal(0, tavern.Level);
        Game.Until(() => tavern.Level == 1);
        Game.Tap("Place_3/MoveHere");
        Game.Until(() => Game.CanTap("Build"));

        // Moving onto a taken place swaps the two: the hall goes from 5 to 3 and the tavern from 3
        // to 5.
        Assert.Equal((3, 5), (hall.LocationIndex, tavern.LocationIndex));
        Assert.Same(tavern, Game.Slot(5).GetBuildingContext());
        // InPlace shows that the slot took in the completion as well as the move.
        Assert.Equal(BuildingViewState.InPlace, Game.Slot(5).SlotState);
    }

    [Fact]
    public void A_refused_building_frees_the_area_and_a_repeated_choice_pays_once()
    {
        Game.EnterArea("Residential");
        Game.Tap("Build");
        Game.Tap($"Building_{kTownHall}/Select");
        Game.Until(() => Game.CanTap("Place_3/Construct"));
        // Builds the hall behind the screen's back while it still offers Construct, so the
        // screen's own request will be refused.
        Game.Await(Player.MyStar.ReqAddBuilding(kTownHall, 1, 0));
        int requests = 0;
        // Set after the direct request, so that one is not counted. Requests are passed on
        // unchanged.
        BackendClient.Interceptor = (request, send) =>
        {
            requests += request.EventKey == "ReqAddBuilding" ? 1 : 0;
            return send();
        };

        // Calls the handlers back to back with no frame between, so the second choice comes before
        // the first is answered and must send nothing.
        Game.Slot(3).view.OnClickConstruct();
        Game.Slot(4).view.OnClickConstruct();
        Game.Tap("OK");
        Game.Until(() => Game.CanTap("Build"));

        Assert.Equal(1, requests);
        Assert.Equal(BuildingViewState.None, Game.Slot(3).SlotState);
    }

    [Fact]
    public void Swipes_go_round_the_areas()
    {
        Player.FinishedTutorial["1800"] = default;
        Game.EnterArea("Residential");
        // -1 drags to the left and goes forward: Industry, Science, and from the last area round
        // to Town. The single drag to the right goes round the other way, from Town back to
        // Science.
        foreach (var (direction, name) in new[] { (-1, "Industry"), (-1, "Science"), (-1, "Town"), (1, "Science") })
        {
            Game.Swipe(new Vector2(0, 330), new Vector2(200 * direction, 330));
            // The slide has to finish before the title is read and the next swipe begins.
            Game.Wait(1.2);
            Assert.Equal(name, Sight.Find("Areas/Ribbon/Title").Single().GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void A_friends_star_can_be_looked_at_and_pays_its_reward_once()
    {
        var hall = Game.Erect(kTownHall);
        Game.Erect(113100);
        Game.Erect(113400);
        Game.Await(Player.ReqInviteFriend(Game.Await(Player.ReqInvitableFriends()).First().PlayerId));
        Game.EnterArea("Residential");
        // Moves the hall away from its first place, so the player's own layout can be recognised
        // after the visit.
        Move(from: 0, to: 5);
        Game.Tap("CloseArea");

        Game.OpenMenu(MenuTab.Friends);
        Game.Tap("FriendList");
        Game.Tap("Visit");
        Game.Until(() => View.badgeBonus.ActiveSelf);
        // Taken before collecting, because the reward is checked as a gain and not as a fixed
        // amount.
        long researchPoints = (long)Player.Rp;
        Game.Tap("Globe/Station");
        Game.Tap("Collect");
        Game.DismissReward();
        Assert.True((long)Player.Rp > researchPoints);
        Assert.False(View.badgeBonus.ActiveSelf);

        Game.OpenArea("Residential");
        var theirs = Player.FriendStarData!.FriendStarContext.GetBuildingContexts(1);
        // The slots must show the very building objects of the friend's star, each at its own
        // place.
        Assert.All(theirs, building => Assert.Same(building, Game.Slot(building.LocationIndex).GetBuildingContext()));
        Game.Tap($"Place_{theirs[0].LocationIndex}/Building");
        // An absent menu cannot be waited for, so this gives it time to open wrongly before the
        // check.
        Game.Wait(0.5);
        Assert.False(Game.Sees("OptionMenu") || Game.Sees("Build"));

        Game.Tap("CloseArea");
        Game.Tap("LeaveFriend");
        Game.OpenArea("Residential");
        // Place 5 holds the player's own hall again, so nothing of the friend's layout has stayed
        // in the slots.
        Assert.Same(hall, Game.Slot(5).GetBuildingContext());
    }

    [Fact]
    public void Workers_walk_the_town_for_as_long_as_they_are_assigned()
    {
        Game.Erect(kTownHall);
        var spring = Game.Erect(kHotSpring);
        var creature = Game.Await(Player.ReqAlienGacha(0));
        Game.EnterArea("Residential");
        // The spring is the second building and stands in place 1. It has no workers yet, so it
        // shows the badge and the avatar walks alone.
        Assert.True(Game.Slot(1).view.badgeAssign.ActiveInHierarchy);
        Assert.Equal("Avatar", Assert.Single(Walkers).Owner.Name);

        // The list has four places, and "0" leaves one empty; four zeros further down send the
        // workers away.
        Game.Await(spring.ReqAssignAlien([creature.UID, "0", "0", "0"]));
        Game.Wait(1);
        var walker = Walkers.Single(unit => unit.Owner.Name == creature.UID).Owner;
        var (start, track) = (walker.Position, walker.GetComponent<SkeletonAnimation>()!);
        Game.Wait(1);
        Assert.NotEqual(start, walker.Position);
        // Aims anew before each tap because the walker keeps moving. The limit of 30 makes a
        // worker that never gets groggy fail the assertion below instead of looping for ever.
        for (int taps = 0; taps < 30 && track.AnimationName != "groggy"; taps++)
        {
            Game.TapAt(walker.WorldPosition + new Vector2(0, 20));
            Game.Wait(0.3);
        }
        Assert.Equal("groggy", track.AnimationName);

        // An assigned creature is locked until its release time, so the clock goes one second past
        // it before the workers are withdrawn.
        Game.Pause((creature.LockReleaseTime - Clock.UtcNow).TotalSeconds + 1);
        Game.Await(spring.ReqAssignAlien(["0", "0", "0", "0"]));
        Game.Frame();
        Assert.Single(Walkers);
    }

    [Fact]
    public void The_options_change_a_buildings_look_and_collect_its_goods()
    {
        Game.Erect(kTownHall);
        var laboratory = Game.Erect(113100);
        // Passes the production time by a second, so the laboratory has goods and the home view
        // shows its badge.
        Game.Pause(laboratory.GetProductTime() + 1);
        Game.Tap("Home");
        Assert.True(View.badgeLab.ActiveSelf);
        Game.OpenArea("Lab");
        Game.Tap("Place_0/Badge");
        Game.Tap("Place_0/Function");
        Game.Tap("Collect");
        Game.DismissReward();
        Game.Tap("Close");
        // The badge goes once the goods are collected, without the area being opened again.
        Game.Until(() => !Game.Sees("Place_0/Badge"));

        Game.Tap("Place_0/Building");
        Game.Tap("Place_0/Skin");
        Game.Tap("Skin_2/Buy");
        Game.Tap("Skin_2/Wear");
        Game.Until(() => Game.Slot(0).view.townBuilding.skinNo == 2);
        // The home view takes its picture from the same skin, so the change must reach it as well
        // as the slot.
        Assert.Equal(laboratory.GetSkinTableData()!.OuterIcons[0], View.labSprite.SpriteName);
    }

    [Fact]
    public void A_visit_from_the_planet_shows_the_hosts_star_and_leads_back()
    {
        Game.Tap("Leaderboard");
        Game.Tap("Visit");
        Game.Until(() => Game.CanTap("Globe/Station"));
        // "outer_1_0" is what the player's own town shows at the end of this test, so another
        // sprite means the host's star is on view.
        Assert.NotEqual("outer_1_0", View.townSprite.SpriteName);
        Game.Tap("Globe/Station");
        // This host is visited from the leaderboard and was not invited as a friend, so the
        // station answers with a message and no reward.
        Game.Until(Localization.Get("CANNOT_RECEIVE_FRIEND_REWARD"));

        Game.Tap("LeaveFriend");
        // The visit began on the planet, so leaving must lead there; the home star is opened only
        // afterwards.
        Game.Until(() => Game.CanTap("SpotView_1/Hire"));
        Game.Tap("Home");
        Assert.Equal("outer_1_0", View.townSprite.SpriteName);
        Assert.False(View.objStation.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_found_under_way_ends_in_the_shape_of_its_new_level()
    {
        // The lowest level with the second shape. The hall is erected one level below it, so a
        // single upgrade changes its shape.
        int level = UCBuildingItem.GetMinLevelFromShapeLevel(1, 1, shapeLevel: 2);
        // Started before the area is opened, so the slot finds the upgrade already running instead
        // of seeing it begin.
        Game.Await(Game.Erect(kTownHall, level - 1).ReqStartUpgrade());
        Game.EnterArea("Residential");
        Game.FinishBuilding(0);
        Assert.Equal(2, Game.Slot(0).view.townBuilding.displayLevel);
    }

    /// <summary>
    /// Returns only when Build can be tapped again, that is, when the move has ended, so callers
    /// can check positions at once.
    /// </summary>
    void Move(int from, int to)
    {
        Game.Tap($"Place_{from}/Building");
        Game.Tap($"Place_{from}/Move");
        Game.Tap($"Place_{to}/MoveHere");
        Game.Until(() => Game.CanTap("Build"));
    }
}
