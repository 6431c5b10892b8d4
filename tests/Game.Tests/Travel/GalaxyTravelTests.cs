/*
 * Here the player leaves a galaxy, either by clearing it from the last planet or by escaping from
 * it. The constructor puts every test at the launch step of the last planet with exactly the gold
 * that a launch costs, so any payment shows in the balance. The tests then go through
 * DlgMoveGalaxy or the escape dialogs, and compare gold, cookies and points with the values from
 * before.
 */
namespace Velquin.Game.Tests;

public sealed class GalaxyTravelTests : TravelTest
{
    const string kClear = "ReqClearGalaxy";

    readonly BigInteger m_launchPrice;

    public GalaxyTravelTests()
    {
        Game.SkipToLastPlanet();
        Game.SkipToStep(DlgMovePlanet.kLaunchStep);
        m_launchPrice = Planet.Row.SpaceshipPrice / 3;
        Player.AddGameMoney(null, m_launchPrice);
    }

    [Theory]
    [InlineData("Launch", false)]
    [InlineData("LaunchDouble", true)]
    public void AClearIsPaidInGoldOrInCookiesForTwiceThePoints(string button, bool isDouble)
    {
        // The score must be read before the clear, since the current galaxy is another one
        // afterwards.
        var (cookies, points, score) = (Cookies, Points, Player.CurrentGalaxy.GetPlanetsScore());
        var clear = Opened(DlgMoveGalaxy.Show());
        Game.Tap(button);
        Game.Tap("Galaxy12000/Go");

        var dialog = Game.Await(clear);
        Assert.Equal((DialogResult.Yes, TypeID.FruitsGalaxy), (dialog.Result, dialog.GalaxyTID));
        Assert.Equal(points + (isDouble ? 2 : 1) * score, Points);
        Assert.Equal(isDouble ? cookies - GameDefine.kPriceDoubleResult : cookies, Cookies);
        // A double clear is paid in cookies and leaves the launch gold untouched; a plain one uses
        // up all of it.
        Assert.Equal(isDouble ? m_launchPrice : 0, Player.GameMoney);
    }

    [Fact]
    public void AFailedClearSaysSoAndKeepsTheGold()
    {
        Refuse(kClear);
        var clear = Opened(DlgMoveGalaxy.Show());
        Game.Tap("Launch");
        Game.Tap("Go");

        Assert.Equal(DialogResult.No, Game.Await(clear).Result);
        Assert.Equal(m_launchPrice, Player.GameMoney);
        Game.Tap("OK");
    }

    [Fact]
    public void TheChoiceOffersOnlyOtherUnlockedGalaxiesAndLeavingItCostsNothing()
    {
        var clear = Opened(DlgMoveGalaxy.Show());
        Game.Tap("Launch");
        Game.Wait(0.5);
        // The galaxy the player is in is missing from the choice, while a locked one is shown but
        // cannot be entered.
        Assert.False(Game.Sees("Galaxy11000"));
        Assert.True(Game.Sees("Galaxy13000"));
        Assert.False(Game.CanTap("Galaxy13000/Go"));
        Game.Tap("Close");

        Assert.Equal(DialogResult.No, Game.Await(clear).Result);
        Assert.Equal(m_launchPrice, Player.GameMoney);
    }

    [Fact]
    public void TooFewCookiesLeadToTheShop()
    {
        // This spends every cookie: at one per minute, 100 cookies buy an end that lies 100
        // minutes ahead.
        Game.Await(Planet.ReqBuyAssemblyTime((long)UnixTime.ToEpochTime(Clock.UtcNow.AddMinutes(Cookies)), Cookies));
        var clear = Opened(DlgMoveGalaxy.Show());
        Game.Tap("LaunchDouble");
        Game.Tap("No");
        // Declining the shop returns to the dialog, so the button can be tapped again; accepting
        // ends it with Cancel.
        Game.Tap("LaunchDouble");
        Game.Tap("Yes");

        Assert.Equal(DialogResult.Cancel, Game.Await(clear).Result);
    }

    [Fact]
    public void AnEscapePaysForThePlanetsBehindOnceTheAdvertIsWatched()
    {
        // The expected total is fixed before the escape; the default planet is the one whose score
        // is paid here.
        var expected = Points + DataService.Get<PlanetData>(TypeID.DefaultPlanet).PlanetScore;
        var choice = Opened(DlgSelectGalaxy.Show(isEscape: true));
        Game.Tap("Go");
        Game.Until(nameof(DlgEscape));
        Assert.Equal((expected - Points).ToString("N0"), Stage.Find<DlgEscapeView>()!.rpValue.Text);
        Game.Tap("Escape");
        Assert.True(Mixer.IsPaused);
        // Skipping the advert brings the sound back but earns nothing: the choice is still open
        // three seconds later, and a second escape is needed.
        Game.Tap("Skip");
        Game.Wait(3);
        Assert.Equal(PromiseState.Pending, choice.State);
        Assert.False(Mixer.IsPaused);

        Game.Tap("Escape");

        Assert.Equal(DialogResult.Yes, Game.Await(choice).Result);
        Assert.Equal(expected, Points);
    }

    [Fact]
    public void WithoutAnAdvertAnEscapeIsFreeAndCanBeTriedAgain()
    {
        // With the day's count at its maximum no advert is offered, so Escape goes straight to the
        // request, which is refused the first time.
        Stage.Find<AdMobService>()!.TodayRewardCount = AdMobService.kMaxRewardPerDay;
        Refuse("ReqAddEscapeRp");
        var escape = Opened(DlgEscape.Show());
        Game.Tap("Escape");
        Game.Tap("OK");
        BackendClient.Interceptor = null;
        Game.Tap("Escape");

        Assert.Equal(DialogResult.Yes, Game.Await(escape).Result);
        Assert.False(Mixer.IsPaused);
    }
}
