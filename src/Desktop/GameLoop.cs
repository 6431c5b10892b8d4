using System.Diagnostics;

namespace Velquin.Desktop;

static class GameLoop
{
    /// <summary>A frame this close to its time counts as on time, so that it holds exactly one fixed step.</summary>
    const double kJitter = 0.004;

    /// <summary>The library's own wait spins when no window is on the display.</summary>
    static readonly TimeSpan kPausedPoll = TimeSpan.FromMilliseconds(200);

    /// <summary>Plays and draws at the target frame rate until the game quits.</summary>
    public static void Run(GameWindow window, Speaker speaker, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        var played = 0.0;
        while (!Application.IsQuitting && !until())
        {
            window.HandleEvents();
            speaker.IsOn = !Application.IsPaused;
            var frame = 1.0 / Application.TargetFrameRate;
            if (Application.IsPaused)
            {
                Thread.Sleep(kPausedPoll);
                played = watch.Elapsed.TotalSeconds - frame;
                continue;
            }

            var behind = watch.Elapsed.TotalSeconds - played;
            var length = Math.Abs(behind - frame) < kJitter ? frame : behind;
            played += length;
            Stage.Step(length);
            window.Draw();

            var spare = played + frame - watch.Elapsed.TotalSeconds;
            if (spare > 0)
                Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
    }
}
