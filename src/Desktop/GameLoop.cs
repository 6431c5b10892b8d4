using System.Diagnostics;

namespace Velquin.Desktop;

static class GameLoop
{
    /// <summary>A frame this close to its time counts as on time, so that it holds exactly one fixed step.</summary>
    const double kJitter = 0.004;

    /// <summary>The library's own wait spins when no window is on the display.</summary>
    static readonly TimeSpan kPausedPoll = TimeSpan.FromMilliseconds(200);

    /// <summary>How often a window that the compositor stopped asking for frames shows one, to learn if it is seen again.</summary>
    static readonly TimeSpan kUnseenPoll = TimeSpan.FromSeconds(1);

    /// <summary>Plays and draws at the target frame rate until the game quits.</summary>
    public static void Run(GameWindow window, Speaker speaker, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        var played = 0.0;
        var isPausedUnseen = false;
        var askedAt = 0.0;
        while (!Application.IsQuitting && !until())
        {
            window.HandleEvents();
            if (isPausedUnseen && watch.Elapsed.TotalSeconds - askedAt >= kUnseenPoll.TotalSeconds)
            {
                askedAt = watch.Elapsed.TotalSeconds;
                window.PresentAgain();
                if (!window.IsUnseen)
                {
                    EngineLog.Info("The compositor asks for frames again: resuming.");
                    isPausedUnseen = false;
                    Application.SetPaused(false);
                }
            }
            speaker.IsOn = !Application.IsPaused;
            var frame = 1.0 / Application.TargetFrameRate;
            if (Application.IsPaused)
            {
                Thread.Sleep(kPausedPoll);
                played = watch.Elapsed.TotalSeconds - frame;
                continue;
            }
            // The window events may have resumed it meanwhile.
            isPausedUnseen = false;

            var behind = watch.Elapsed.TotalSeconds - played;
            var length = Math.Abs(behind - frame) < kJitter ? frame : behind;
            played += length;
            Stage.Step(length);
            window.Draw();
            // A closed window plays on unseen until the game has saved.
            if (window.IsUnseen && !window.IsClosing)
            {
                EngineLog.Info("The compositor has asked for no frame for a second: pausing.");
                (isPausedUnseen, askedAt) = (true, watch.Elapsed.TotalSeconds);
                Application.SetPaused(true);
                continue;
            }

            var spare = played + frame - watch.Elapsed.TotalSeconds;
            if (spare > 0)
                Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
    }
}
