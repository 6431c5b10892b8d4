using System.Numerics;
using Velquin.Dev;

namespace Velquin.Game.Tests;

public sealed class HomeStarScreenTests : IDisposable
{
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kHotSpring = 111300;

    readonly Driver m_game = new(new() { Rich = true });
    readonly PlayerData m_player;

    public HomeStarScreenTests() => m_player = m_game.EnterGame();

    static MyHomeView View => Stage.Find<MyHomeController>()!.view;

    static TownUnit[] Walkers => [.. Stage.FindAll<TownUnit>().Where(unit => unit.Owner.ActiveInHierarchy)];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_building_is_built_hurried_completed_and_upgraded()
    {
        m_game.EnterArea("Residential");
        m_game.Tap("Build");
        m_game.Until(() => m_game.CanTap($"Building_{kTownHall}/Select"));
        Assert.False(m_game.CanTap($"Building_{kTavern}/Select"));
        m_game.Tap($"Building_{kTownHall}/Select");
        m_game.Tap("CancelPlacing");
        Assert.Equal(BuildingViewState.None, m_game.Slot(3).SlotState);

        m_game.StartBuilding(kTownHall, 3);
        m_game.FinishBuilding(3);
        var hall = m_player.MyStar.FindFromLocation(1, 3)!;
        Assert.Equal(1, hall.Level);
        Assert.Equal(hall.GetSkinTableData()!.OuterIcons[0], View.townSprite.SpriteName);

        m_game.Tap("Place_3/Building");
        m_game.Tap("Place_3/Info");
        m_game.Tap("DlgBuildingInfo/Upgrade");
        m_game.Until(() => hall.NonInteractive);
        long cookies = (long)m_player.Cash;
        m_game.Tap("Place_3/Building");
        m_game.Tap("Buy");
        m_game.Tap("Place_3/Finish");
        m_game.Until(() => hall.Level == 2);
        Assert.True((long)m_player.Cash < cookies);

        m_game.Tap("Build");
        m_game.Until(() => m_game.CanTap($"Building_{kTavern}/Select"));
        Assert.False(m_game.Sees($"Building_{kTownHall}"));
        m_game.Tap("Close");
        m_game.Tap("CloseArea");
        m_game.Tap("Explore");
        m_game.Until(() => m_game.CanTap("SpotView_1/Hire"));
    }

    [Fact]
    public void Buildings_move_and_a_completion_during_the_move_is_not_lost()
    {
        var hall = m_game.Erect(kTownHall);
        m_game.EnterArea("Residential");
        Move(from: 0, to: 5);
        Assert.Equal(5, hall.LocationIndex);
        Assert.False(m_game.Slot(0).HasBuilding);

        m_game.StartBuilding(kTavern, 3);
        var tavern = m_game.Slot(3).GetBuildingContext()!;
        m_game.SkipWork(tavern);
        m_game.Tap("Place_3/Finish");
        m_game.Tap("Place_5/Building");
        m_game.Tap("Place_5/Move");
        Assert.Equal(0, tavern.Level);
        m_game.Until(() => tavern.Level == 1);
        m_game.Tap("Place_3/MoveHere");
        m_game.Until(() => m_game.CanTap("Build"));

        Assert.Equal((3, 5), (hall.LocationIndex, tavern.LocationIndex));
        Assert.Same(tavern, m_game.Slot(5).GetBuildingContext());
        Assert.Equal(BuildingViewState.InPlace, m_game.Slot(5).SlotState);
    }

    [Fact]
    public void A_refused_building_frees_the_area_and_a_repeated_choice_pays_once()
    {
        m_game.EnterArea("Residential");
        m_game.Tap("Build");
        m_game.Tap($"Building_{kTownHall}/Select");
        m_game.Until(() => m_game.CanTap("Place_3/Construct"));
        m_game.Await(m_player.MyStar.ReqAddBuilding(kTownHall, 1, 0));
        int requests = 0;
        BackendClient.Interceptor = (request, send) =>
        {
            requests += request.EventKey == "ReqAddBuilding" ? 1 : 0;
            return send();
        };

        m_game.Slot(3).view.OnClickConstruct();
        m_game.Slot(4).view.OnClickConstruct();
        m_game.Tap("OK");
        m_game.Until(() => m_game.CanTap("Build"));

        Assert.Equal(1, requests);
        Assert.Equal(BuildingViewState.None, m_game.Slot(3).SlotState);
    }

    [Fact]
    public void Swipes_go_round_the_areas()
    {
        m_player.FinishedTutorial["1800"] = default;
        m_game.EnterArea("Residential");
        foreach (var (direction, name) in new[] { (-1, "Industry"), (-1, "Science"), (-1, "Town"), (1, "Science") })
        {
            m_game.Swipe(new Vector2(0, 330), new Vector2(200 * direction, 330));
            m_game.Wait(1.2);
            Assert.Equal(name, Sight.Find("Areas/Ribbon/Title").Single().GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void A_friends_star_can_be_looked_at_and_pays_its_reward_once()
    {
        var hall = m_game.Erect(kTownHall);
        m_game.Erect(113100);
        m_game.Erect(113400);
        m_game.Await(m_player.ReqInviteFriend(m_game.Await(m_player.ReqInvitableFriends()).First().PlayerId));
        m_game.EnterArea("Residential");
        Move(from: 0, to: 5);
        m_game.Tap("CloseArea");

        m_game.OpenMenu(MenuTab.Friends);
        m_game.Tap("FriendList");
        m_game.Tap("Visit");
        m_game.Until(() => View.badgeBonus.ActiveSelf);
        long researchPoints = (long)m_player.Rp;
        m_game.Tap("Globe/Station");
        m_game.Tap("Collect");
        m_game.DismissReward();
        Assert.True((long)m_player.Rp > researchPoints);
        Assert.False(View.badgeBonus.ActiveSelf);

        m_game.OpenArea("Residential");
        var theirs = m_player.FriendStarData!.FriendStarContext.GetBuildingContexts(1);
        Assert.All(theirs, building => Assert.Same(building, m_game.Slot(building.LocationIndex).GetBuildingContext()));
        m_game.Tap($"Place_{theirs[0].LocationIndex}/Building");
        m_game.Wait(0.5);
        Assert.False(m_game.Sees("OptionMenu") || m_game.Sees("Build"));

        m_game.Tap("CloseArea");
        m_game.Tap("LeaveFriend");
        m_game.OpenArea("Residential");
        Assert.Same(hall, m_game.Slot(5).GetBuildingContext());
    }

    [Fact]
    public void Workers_walk_the_town_for_as_long_as_they_are_assigned()
    {
        m_game.Erect(kTownHall);
        var spring = m_game.Erect(kHotSpring);
        var creature = m_game.Await(m_player.ReqAlienGacha(0));
        m_game.EnterArea("Residential");
        Assert.True(m_game.Slot(1).view.badgeAssign.ActiveInHierarchy);
        Assert.Equal("Avatar", Assert.Single(Walkers).Owner.Name);

        m_game.Await(spring.ReqAssignAlien([creature.UID, "0", "0", "0"]));
        m_game.Wait(1);
        var walker = Walkers.Single(unit => unit.Owner.Name == creature.UID).Owner;
        var (start, track) = (walker.Position, walker.GetComponent<SkeletonAnimation>()!);
        m_game.Wait(1);
        Assert.NotEqual(start, walker.Position);
        for (int taps = 0; taps < 30 && track.AnimationName != "groggy"; taps++)
        {
            m_game.TapAt(walker.WorldPosition + new Vector2(0, 20));
            m_game.Wait(0.3);
        }
        Assert.Equal("groggy", track.AnimationName);

        m_game.Pause((creature.LockReleaseTime - Clock.UtcNow).TotalSeconds + 1);
        m_game.Await(spring.ReqAssignAlien(["0", "0", "0", "0"]));
        m_game.Frame();
        Assert.Single(Walkers);
    }

    [Fact]
    public void The_options_change_a_buildings_look_and_collect_its_goods()
    {
        m_game.Erect(kTownHall);
        var laboratory = m_game.Erect(113100);
        m_game.Pause(laboratory.GetProductTime() + 1);
        m_game.Tap("Home");
        Assert.True(View.badgeLab.ActiveSelf);
        m_game.OpenArea("Lab");
        m_game.Tap("Place_0/Badge");
        m_game.Tap("Place_0/Function");
        m_game.Tap("Collect");
        m_game.DismissReward();
        m_game.Tap("Close");
        m_game.Until(() => !m_game.Sees("Place_0/Badge"));

        m_game.Tap("Place_0/Building");
        m_game.Tap("Place_0/Skin");
        m_game.Tap("Skin_2/Buy");
        m_game.Tap("Skin_2/Wear");
        m_game.Until(() => m_game.Slot(0).view.townBuilding.skinNo == 2);
        Assert.Equal(laboratory.GetSkinTableData()!.OuterIcons[0], View.labSprite.SpriteName);
    }

    [Fact]
    public void A_visit_from_the_planet_shows_the_hosts_star_and_leads_back()
    {
        m_game.Tap("Leaderboard");
        m_game.Tap("Visit");
        m_game.Until(() => m_game.CanTap("Globe/Station"));
        Assert.NotEqual("outer_1_0", View.townSprite.SpriteName);
        m_game.Tap("Globe/Station");
        m_game.Until(Localization.Get("CANNOT_RECEIVE_FRIEND_REWARD"));

        m_game.Tap("LeaveFriend");
        m_game.Until(() => m_game.CanTap("SpotView_1/Hire"));
        m_game.Tap("Home");
        Assert.Equal("outer_1_0", View.townSprite.SpriteName);
        Assert.False(View.objStation.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_found_under_way_ends_in_the_shape_of_its_new_level()
    {
        int level = UCBuildingItem.GetMinLevelFromShapeLevel(1, 1, shapeLevel: 2);
        m_game.Await(m_game.Erect(kTownHall, level - 1).ReqStartUpgrade());
        m_game.EnterArea("Residential");
        m_game.FinishBuilding(0);
        Assert.Equal(2, m_game.Slot(0).view.townBuilding.displayLevel);
    }

    void Move(int from, int to)
    {
        m_game.Tap($"Place_{from}/Building");
        m_game.Tap($"Place_{from}/Move");
        m_game.Tap($"Place_{to}/MoveHere");
        m_game.Until(() => m_game.CanTap("Build"));
    }
}
