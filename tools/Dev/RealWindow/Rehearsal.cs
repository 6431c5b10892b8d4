using SkiaSharp;

namespace Velquin.Dev;

/// <summary>
/// Plays the real window alongside the driver. The driver shows what each step should look like and where to click; the
/// window must come to look the same before it is clicked there.
/// </summary>
public sealed class Rehearsal(Driver driver, GameProcess window)
{
    /// <summary>Wide enough to tell one dialog from another that has a button in the same place.</summary>
    static readonly SKSize kSurroundings = new(560, 160);

    /// <summary>
    /// How long the window may go on showing what it showed where it was clicked before the click is taken as missed:
    /// a window on a busy machine may still be playing a screen's entrance, which takes no taps, when it looks ready.
    /// </summary>
    static readonly TimeSpan kMissedClick = TimeSpan.FromSeconds(8);

    const int kMostClicksAgain = 2;

    /// <summary>The last click: where, and what the window showed around it before.</summary>
    (Vector2 Point, Likeness Before, string Target)? m_lastClick;

    /// <summary>When the window was last clicked, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp.</summary>
    public long LastClick { get; private set; }

    public void Tap(string target)
    {
        driver.Until(() => driver.CanTap(target), what: target);
        driver.Wait(1);
        var point = Sight.TapPoint(target)!.Value;
        var before = ExpectReady(target, point);
        window.Click(point);
        m_lastClick = (point, before, target);
        LastClick = System.Diagnostics.Stopwatch.GetTimestamp();
        driver.Tap(target);
    }

    /// <summary>Types into a dialog that has an "OK" button.</summary>
    public void Type(string text)
    {
        driver.Until(() => Input.WantsText);
        driver.Wait(1);
        ExpectReady("the text field", Sight.TapPoint("OK")!.Value);
        window.Type(text);
        driver.Type(text);
    }

    /// <summary>From the title, through the guest's login and the choice of a name, to the first planet.</summary>
    public void StartAsNewGuest(string name)
    {
        Tap("Start");
        Tap("Guest");
        Tap("Yes");
        Type(name);
        Tap("OK");
        driver.UntilScene(SceneName.kMain);
        driver.Wait(4);
    }

    /// <summary>From the program's start, through the title and a new guest's login, to the guide's welcome.</summary>
    public void ToTheGuidesWelcome(string name)
    {
        driver.UntilScene(SceneName.kTitle);
        // The scene is the title while it still starts under its cover, which lasts longer on a busy machine, where
        // starts take more frames: the title to look for is the one ready for its first tap.
        driver.Until(() => driver.CanTap("Start"), what: "Start");
        driver.Wait(1);
        ExpectSame("the title", Vector2.Zero, new SKSize(Screen.kWidth, Screen.kHeight));
        StartAsNewGuest(name);
        ExpectSame("the guide's welcome", new Vector2(0, -400), new SKSize(600, 200));
    }

    public void Back()
    {
        window.Press("Escape");
        driver.Back();
    }

    public Likeness ExpectSame(string what, Vector2 centre, SKSize size)
    {
        var likeness = new Likeness(centre, size);
        var (again, since) = (0, System.Diagnostics.Stopwatch.StartNew());
        window.Until(
            () =>
            {
                if (likeness.IsShownBy(window))
                    return true;
                if (
                    m_lastClick is { } last
                    && since.Elapsed > kMissedClick
                    && again < kMostClicksAgain
                    && last.Before.IsShownBy(window)
                )
                {
                    Console.Error.WriteLine(
                        $"The window still showed what it did before {last.Target}: clicked again."
                    );
                    window.Click(last.Point);
                    (again, since) = (again + 1, System.Diagnostics.Stopwatch.StartNew());
                }
                return false;
            },
            $"the window to show {what}",
            () =>
                $"It differs by {likeness.DifferenceIn(window):0.0} of 255"
                + (
                    m_lastClick is { } last
                        ? $", and by {last.Before.DifferenceIn(window):0.0} from what it showed before {last.Target}."
                        : "."
                )
        );
        return likeness;
    }

    Likeness ExpectReady(string what, Vector2 point)
    {
        var likeness = ExpectSame(what, point, kSurroundings);
        // A screen looks ready a moment before its entrance has played.
        Thread.Sleep(1000);
        return likeness;
    }
}
