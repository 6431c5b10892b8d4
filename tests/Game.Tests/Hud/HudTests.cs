using Velquin.Dev;

namespace Velquin.Game.Tests;

public sealed class HudTests : IDisposable
{
    readonly Driver m_game = new();
    readonly PlayerData m_player;
    readonly HudView m_hud;

    public HudTests()
    {
        m_player = m_game.EnterGame("Nova");
        m_hud = Stage.Find<HudView>()!;
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void FollowsBalancesAndTheGalaxy()
    {
        Assert.Equal(
            ("Nova", "Dawn Spiral", "1"),
            (m_hud.userName.Text, m_hud.galaxyName.Text, m_hud.galaxyCount.Text)
        );
        m_player.AddGameMoney(this, 12_480 - m_player.GameMoney);
        Assert.Equal("12.48K", m_hud.gameMoney.Text);

        var materials = m_hud.Materials.Select(label => label.Text).ToArray();
        m_player.Inventory.AddInvItem(TypeID.LabMaterial_1, 7);
        materials[2] = $"{m_player.Inventory.AddInvItem(TypeID.BuildMaterial_3, 9)}";
        Assert.Equal(materials, m_hud.Materials.Select(label => label.Text));

        m_player.MoveToGalaxy(12000, isEscape: true);
        m_game.Frame();
        Assert.Equal(("Orchard Cluster", "galaxy_12000"), (m_hud.galaxyName.Text, m_hud.galaxyIcon.SpriteName));
        Assert.Equal(TypeID.GetItemName(m_player.CurrentPlanetTID), m_hud.planetName.Text);
    }

    [Fact]
    public void TheFeverBarGlidesUpAndOnlyAFeverEmptiesIt()
    {
        SetCandies(3);
        m_game.Wait(0.1);
        Assert.InRange(m_hud.feverBar.Value, 0.03f, 0.2f);
        m_game.Wait(3);
        Assert.Equal(0.3f, m_hud.feverBar.Value);

        SetCandies(0);
        m_game.Wait(0.5);
        Assert.Equal(0.3f, m_hud.feverBar.Value);

        Raise(EventID.ENTER_FEVER_MODE);
        Assert.False(m_game.Sees("Menu"));
        Raise(EventID.END_FEVER_MODE);
        Assert.True(m_game.Sees("Menu"));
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
        m_game.Tap(button);
        m_game.Until(() => Stage.FindAll<EzController>().Any(screen.IsInstanceOfType));
    }

    [Fact]
    public void TheGoalFoldsAndUnfolds()
    {
        foreach (var shows in new[] { false, true })
        {
            m_game.Tap("Goal");
            m_game.Wait(0.3);
            Assert.Equal(shows, m_hud.playMissionDesc.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void TheLoginMarkReturnsWhenTheNextBonusIsDue()
    {
        m_game.Until(() => m_hud.toggleLogin.IsToggleActives);
        m_player.SetLoginBonusCanReceive(false);
        m_player.SetLoginBonusNextRecieveTime(Clock.UtcNow.AddSeconds(2));
        Raise(EventID.REFRESH_LOGINBONUS);
        m_game.Wait(1);
        Assert.False(m_hud.toggleLogin.IsToggleActives);
        m_game.Wait(1.5);
        Assert.True(m_hud.toggleLogin.IsToggleActives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVisitEndsWhereItBegan(bool fromHome)
    {
        if (fromHome)
            Raise(EventID.TUTO_MOVE_MY);
        m_game.Wait(1);
        m_player.SetIsFriendStar(true);
        Raise(EventID.VISIT_FRIEND_STAR);
        m_game.Wait(1);
        Assert.False(m_game.Sees("Blackhole"));

        m_game.Tap("LeaveFriend");
        m_game.Wait(1);
        Assert.False(m_player.IsFriendStar);
        Assert.Equal(
            (fromHome, !fromHome, !fromHome),
            (m_game.Sees("Explore"), m_game.Sees("Blackhole"), m_game.Sees("Goal"))
        );
    }

    void Raise(string eventID) => EventService.SendEvent(this, eventID);

    void SetCandies(int count)
    {
        m_player.FeverCandyCount = count;
        Raise(EventID.CANDY_COUNT_CHANGED);
    }
}
