/*
 * Checks that the HUD in the main scene follows the player's data and the game's events. The
 * constructor enters the game and keeps the HudView; tests then change the player directly, raise
 * an event where the HUD needs telling, and read labels, bars and toggles. Others tap its buttons
 * to see which screen opens, what folds away, and what changes while visiting a friend's star.
 */
namespace Velquin.Game.Tests;

public sealed class HudTests : GameTest
{
    readonly HudView m_hud;

    public HudTests()
    {
        Game.EnterGame();
        m_hud = Stage.Find<HudView>()!;
    }

    [Fact]
    public void FollowsBalancesAndTheGalaxy()
    {
        Assert.Equal(
            ("Nova", "Dawn Spiral", "1"),
            (m_hud.userName.Text, m_hud.galaxyName.Text, m_hud.galaxyCount.Text)
        );
        // Adding the difference sets the balance to exactly 12,480 whatever the player started
        // with.
        Player.AddGameMoney(this, 12_480 - Player.GameMoney);
        Assert.Equal("12.48K", m_hud.gameMoney.Text);

        // The old texts serve as the expectation with just index 2 replaced by the new count that
        // AddInvItem returns. The lab material has no label here, so adding it must alter nothing.
        var materials = m_hud.Materials.Select(label => label.Text).ToArray();
        Player.Inventory.AddInvItem(TypeID.LabMaterial_1, 7);
        materials[2] = $"{Player.Inventory.AddInvItem(TypeID.BuildMaterial_3, 9)}";
        Assert.Equal(materials, m_hud.Materials.Select(label => label.Text));

        Player.MoveToGalaxy(12000, isEscape: true);
        Game.Frame();
        Assert.Equal(("Orchard Cluster", "galaxy_12000"), (m_hud.galaxyName.Text, m_hud.galaxyIcon.SpriteName));
        Assert.Equal(TypeID.GetItemName(Player.CurrentPlanetTID), m_hud.planetName.Text);
    }

    [Fact]
    public void TheFeverBarGlidesUpAndOnlyAFeverEmptiesIt()
    {
        SetCandies(3);
        Game.Wait(0.1);
        // Three candies fill the bar to 0.3, but after a tenth of a second it must still be on its
        // way there.
        Assert.InRange(m_hud.feverBar.Value, 0.03f, 0.2f);
        Game.Wait(3);
        Assert.Equal(0.3f, m_hud.feverBar.Value);

        // A count that falls to zero leaves the bar as it was; it is emptied by the end of the
        // fever below.
        SetCandies(0);
        Game.Wait(0.5);
        Assert.Equal(0.3f, m_hud.feverBar.Value);

        Raise(EventID.ENTER_FEVER_MODE);
        Assert.False(Game.Sees("Menu"));
        Raise(EventID.END_FEVER_MODE);
        Assert.True(Game.Sees("Menu"));
        Assert.Equal(0, m_hud.feverBar.Value);
    }

    [Theory]
    [InlineData("Mail", typeof(DlgPostBox))]
    [InlineData("LoginBonus", typeof(DlgLoginBonus))]
    [InlineData("Leaderboard", typeof(DlgLeaderBoard))]
    [InlineData("AddGold", typeof(DlgGoldCharge))]
    [InlineData("AddCookies", typeof(PageShop))]
    public void ButtonsOpenTheirScreens(string button, Type screen)
    {
        Game.Tap(button);
        Game.Until(() => Stage.FindAll<EzController>().Any(screen.IsInstanceOfType));
    }

    [Fact]
    public void TheGoalFoldsAndUnfolds()
    {
        // The goal starts unfolded, so the first tap hides its description and the second brings
        // it back.
        foreach (var shows in new[] { false, true })
        {
            Game.Tap("Goal");
            Game.Wait(0.3);
            Assert.Equal(shows, m_hud.playMissionDesc.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void TheLoginMarkReturnsWhenTheNextBonusIsDue()
    {
        // Waits for the mark to be on first, so that its absence later is known to come from the
        // changes below.
        Game.Until(() => m_hud.toggleLogin.IsToggleActives);
        Player.SetLoginBonusCanReceive(false);
        // The bonus falls due in two seconds: the mark must be off after one and on after two and
        // a half, with no further event raised.
        Player.SetLoginBonusNextRecieveTime(Clock.UtcNow.AddSeconds(2));
        Raise(EventID.REFRESH_LOGINBONUS);
        Game.Wait(1);
        Assert.False(m_hud.toggleLogin.IsToggleActives);
        Game.Wait(1.5);
        Assert.True(m_hud.toggleLogin.IsToggleActives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVisitEndsWhereItBegan(bool fromHome)
    {
        if (fromHome)
            Raise(EventID.TUTO_MOVE_MY);
        Game.Wait(1);
        // The visit is staged in the player's data, and both values are set before the event so
        // that its handlers find them.
        Player.FriendStarData = new() { FriendDisplayName = "Sprocket" };
        Player.SetIsFriendStar(true);
        Raise(EventID.VISIT_FRIEND_STAR);
        Game.Wait(1);
        Assert.False(Game.Sees("Blackhole"));
        // The HUD says whose star it is, where it says where the player is, and lays nothing over the star.
        Assert.True(Reads("Sprocket's star"));
        Assert.False(Reads("Dawn Spiral") || Reads("Home Star"));
        Assert.Equal(m_hud.userName.Owner.Parent, m_hud.friendName.Owner.Parent);

        Game.Tap("LeaveFriend");
        Game.Wait(1);
        Assert.False(Player.IsFriendStar);
        Assert.True(Reads("Dawn Spiral") && !Reads("Sprocket"));
        // A visit begun at home returns there, where Explore is shown and Blackhole and Goal are
        // not; one begun on a planet gives the reverse.
        Assert.Equal(
            (fromHome, !fromHome, !fromHome),
            (Game.Sees("Explore"), Game.Sees("Blackhole"), Game.Sees("Goal"))
        );
    }

    /// <summary>
    /// Sets the count and raises the event that tells the HUD about it.
    /// </summary>
    void SetCandies(int count)
    {
        Player.FeverCandyCount = count;
        Raise(EventID.CANDY_COUNT_CHANGED);
    }
}
