using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// From the title through the planet, a fever, a mini-game, an advert and a flight, played in the real window with the
/// driver alongside, which shows where to click and what the window must show first.
/// </summary>
sealed class ListenTour(Driver driver, GameProcess window, TextWriter log)
{
    /// <summary>
    /// The effects that the tour's steps play, each of which must be heard where it starts: the title's start and the
    /// taps, the fever, the mini-game from its count-in to its tally, the advert's reward and the flight.
    /// </summary>
    public static readonly string[] kEffects =
    [
        "sfx_start",
        "sfx_click",
        "sfx_candy",
        "sfx_fanfare",
        "sfx_ready",
        "sfx_go",
        "sfx_chop",
        "sfx_game_over",
        "sfx_tally",
        "sfx_reward",
        "sfx_coin",
        "sfx_launch",
        "sfx_whoosh",
    ];

    readonly Rehearsal m_both = new(driver, window);

    public void Play()
    {
        driver.UntilScene(SceneName.kTitle);
        Tap("Start");
        Tap("Guest");
        Tap("Yes");
        driver.UntilScene(SceneName.kMain);
        Linger(4);

        Tap("Bonus");
        Tap("CollectFever");
        Linger(4);

        Tap("Home");
        Tap("MiniGameLabor");
        Tap("StartCookie");
        if (driver.TryUntil(() => driver.CanTap("CloseGuide"), seconds: 3))
            Tap("CloseGuide");
        ChopUntilTheEnd();
        Tap("ExitGame");
        Tap("Explore");
        Linger(3);

        Tap("Menu");
        Tap("TabShop");
        Tap("FreeCookies");
        Linger(3);
        Tap("Skip");
        Linger(2);
        Tap("CloseMenu");
        Linger(2);

        Tap("Ship");
        Tap("Launch");
        driver.Wait(2);
        driver.Until(InputBlock.IsOff, seconds: 30, what: "the landing");
        Linger(8);
    }

    /// <summary>
    /// Chops on one side until a branch falls on the lumberjack, which ends the game soonest. The window's tree grows
    /// other branches, so it chops there until it too shows the result.
    /// </summary>
    void ChopUntilTheEnd()
    {
        log.WriteLine("Chop until the end");
        driver.Until(() => driver.CanTap("ChopLeft"));
        var chop = Sight.TapPoint("ChopLeft")!.Value;
        while (!driver.CanTap("ExitGame"))
        {
            driver.TapAt(chop);
            driver.Wait(0.4);
        }
        driver.Wait(1);
        var result = new Likeness(Sight.TapPoint("ExitGame")!.Value, new SKSize(560, 160));
        window.Until(
            () =>
            {
                window.Click(chop);
                Thread.Sleep(400);
                return result.IsShownBy(window);
            },
            "the end of the mini-game"
        );
    }

    /// <summary>Lets both play on for a while.</summary>
    void Linger(double seconds)
    {
        driver.Wait(seconds);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    void Tap(string target)
    {
        log.WriteLine($"Tap {target}");
        m_both.Tap(target);
    }
}
