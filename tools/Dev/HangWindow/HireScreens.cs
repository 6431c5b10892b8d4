using System.Diagnostics;
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// Where a new player taps, from the title to a miner hired, and how each screen on the way looks: learnt from the
/// driver on a server of its own, then recognised in the real window.
/// </summary>
sealed class HireScreens
{
    public const int kFreeOffer = 0;

    /// <summary>The offer paid with cash, which the server counts apart.</summary>
    public const int kCashOffer = 2;

    static readonly SKSize kButton = new(100, 60);

    /// <summary>Longer than the game waits for an answer.</summary>
    static readonly TimeSpan kPatience = TimeSpan.FromSeconds(40);

    Likeness m_start = null!;
    Likeness m_guest = null!;
    Likeness m_yes = null!;
    Likeness m_nameOk = null!;
    Vector2 m_nameField;
    Likeness m_menu = null!;
    Likeness m_offers = null!;
    Vector2[] m_spots = [];
    Vector2[] m_employ = [];

    /// <summary>The panel of a spot's miner, which opens as a hire is done.</summary>
    Likeness m_hired = null!;

    public static HireScreens Learn(string folder)
    {
        var screens = new HireScreens();
        using var game = new Driver(new() { DataFolder = folder, StartTime = DateTimeOffset.UtcNow });
        game.UntilScene(SceneName.kTitle);
        game.Wait(2);
        screens.m_start = Look(game, "Start");
        game.Tap("Start");
        game.Wait(1);
        screens.m_guest = Look(game, "Guest");
        game.Tap("Guest");
        game.Wait(1);
        screens.m_yes = Look(game, "Yes");
        game.Tap("Yes");
        game.Until(() => Input.WantsText);
        game.Wait(1);
        screens.m_nameOk = Look(game, "Window/OK");
        screens.m_nameField = Sight.TapPoint("Column/Name")!.Value;
        game.Type("Nova");
        game.Tap("Window/OK");
        game.UntilScene(SceneName.kMain);
        game.Wait(2);
        screens.m_menu = Look(game, "Menu");
        screens.m_spots =
        [
            .. Sight
                .Find("HireLook/Hire")
                .Select(spot => Sight.TapPoint(spot))
                .OfType<Vector2>()
                .OrderByDescending(point => point.Y),
        ];
        if (screens.m_spots.Length < 3)
            throw new DriverFault($"A new player has {screens.m_spots.Length} spots to hire at, not 3.");
        game.TapAt(screens.m_spots[0]);
        game.Wait(1);
        screens.m_offers = Look(game, "Window/Close");
        screens.m_employ =
        [
            .. Enumerable.Range(1, 3).Select(offer => Sight.TapPoint($"UCPanelEmploy_{offer}/Employ")!.Value),
        ];
        game.TapAt(screens.m_employ[kFreeOffer]);
        game.Wait(2);
        screens.m_hired = Look(game, "Level up");
        return screens;
    }

    static Likeness Look(Driver game, string target) =>
        new(
            Sight.TapPoint(target)
                ?? throw new DriverFault($"There is no {target} to tap. On the screen:\n{game.Dump()}"),
            kButton
        );

    /// <summary>From the title to the main scene, as a new guest who takes a name.</summary>
    public void SignUp(GameProcess window, string name)
    {
        // A screen takes no click during its entrance, so each is clicked until the next one shows.
        ClickUntil(window, m_start, m_guest, "the login choice");
        ClickUntil(window, m_guest, m_yes, "the guest's warning");
        ClickUntil(window, m_yes, m_nameOk, "the name dialog");
        window.Click(m_nameField);
        window.Type(name);
        ClickUntil(window, m_nameOk, m_menu, "the main scene");
    }

    /// <summary>Opens a spot's offers, does what is asked, and takes one.</summary>
    /// <returns>
    /// The seconds from the click on the offer until the panel of the hired miner showed; null when it did not
    /// within the game's patience and a little more.
    /// </returns>
    public double? Hire(GameProcess window, int spot, int offer, Action before)
    {
        ClickUntil(window, m_spots[spot], m_offers, "the offers");
        Thread.Sleep(1000);
        before();
        window.Click(m_employ[offer]);
        var watch = Stopwatch.StartNew();
        while (!m_hired.IsShownBy(window))
        {
            if (watch.Elapsed > kPatience)
                return null;
            Thread.Sleep(50);
        }
        return watch.Elapsed.TotalSeconds;
    }

    static void ClickUntil(GameProcess window, Likeness button, Likeness next, string what) =>
        ClickUntil(window, button.Centre, next, what);

    static void ClickUntil(GameProcess window, Vector2 point, Likeness next, string what) =>
        window.Until(
            () =>
            {
                if (next.IsShownBy(window))
                    return true;
                window.Click(point);
                Thread.Sleep(300);
                return next.IsShownBy(window);
            },
            what
        );
}
