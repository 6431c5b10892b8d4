/*
 * Plays the built program in a window on a virtual display and holds it against the same game
 * driven inside the test process. A Rehearsal passes each click and key to both and compares
 * regions of their pictures, while waits for a scene or a time go to the driver. AssertRefused
 * covers starts that must fail. Tests share one temporary folder per instance as the program's
 * data folder, and it is deleted only after the processes in a test have been disposed.
 */
using SkiaSharp;

namespace Velquin.Desktop.Tests;

/// <summary>The real program and the driver, one at a time: the driver plays the game of this process.</summary>
[Collection(nameof(RealProgramTests))]
public sealed class RealProgramTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [X11Fact]
    public void ANewPlayerClicksThroughToTheFirstMiner_AndClosingTheWindowSaves_AndEscAsksWhetherToQuit()
    {
        using var display = new VirtualDisplay();
        using var window = new GameProcess(display, ["--data-dir", m_folder]);
        using var driver = new Driver(new() { Tutorial = true });
        var both = new Rehearsal(driver, window);

        driver.UntilScene(SceneName.kTitle);
        both.ExpectSame("the title", Vector2.Zero, new SKSize(Screen.kWidth, Screen.kHeight));
        both.Back();
        driver.Wait(1);
        both.ExpectSame("the question whether to quit the title", Vector2.Zero, new SKSize(500, 200));
        both.Tap("Stay");
        // A name that is refused, and then typed on without a click in the field.
        both.Tap("Start");
        both.Tap("Guest");
        both.Tap("Yes");
        both.Type("N");
        both.Tap("OK");
        both.Type("ova");
        both.Tap("OK");
        driver.UntilScene(SceneName.kMain);
        driver.Wait(4);
        both.ExpectSame("the guide's welcome", new Vector2(0, -400), new SKSize(600, 200));
        // The window may be typing still, and would take the click for haste.
        Thread.Sleep(2000);
        both.Tap("TutorialNext");
        both.Tap("TutorialTap");
        driver.Wait(1);
        both.ExpectSame("the miners on offer", new Vector2(0, 240), new SKSize(600, 120));
        both.Back();
        driver.Wait(1);
        both.ExpectSame("the question whether to quit", Vector2.Zero, new SKSize(500, 200));

        // The window must still be running here, since it is its hold on the data folder that
        // turns the second copy away.
        AssertRefused("Another copy", display, "--data-dir", m_folder);
        window.Close();

        Assert.Equal((0, ""), window.WaitForExit());
        // A cookie file alone does not prove that closing the window saved the game, so it is not
        // counted.
        Assert.Contains(Directory.GetFiles(m_folder, "*.xyz"), file => !file.Contains("cookie"));
    }

    [X11Fact]
    public void WithoutOpenGLTheCpuDrawsTheSamePicture()
    {
        using var display = new VirtualDisplay();
        using var window = new GameProcess(
            display,
            ["--data-dir", m_folder, "--scene", "KitGallery"],
            ("SDL_OPENGL_LIBRARY", "none")
        );
        using var driver = new Driver(new() { Scene = "KitGallery" });

        new Rehearsal(driver, window).ExpectSame(
            "the gallery",
            Vector2.Zero,
            new SKSize(Screen.kWidth, Screen.kHeight)
        );
        window.Close();

        Assert.Equal(0, window.WaitForExit().Code);
        // Without this line in the log, the pictures could match because OpenGL was used after
        // all.
        Assert.Contains("Drawing on the CPU", File.ReadAllText(Path.Combine(m_folder, "log.txt")));
    }

    [X11Fact]
    public void WhatKeepsTheProgramFromStartingIsToldInOneLine()
    {
        var file = Path.Combine(m_folder, "file");
        File.WriteAllText(file, "");
        using var display = new VirtualDisplay();

        // The first three are refused for their arguments although there is no display either, so
        // the arguments are judged before a display is sought.
        AssertRefused("--fast", null, "--fast");
        AssertRefused("http or https", null, "--server", "ftp://host");
        // Nothing can be created below a regular file, whatever rights the user has.
        AssertRefused("cannot be written", null, "--data-dir", Path.Combine(file, "below"));
        AssertRefused("no display", null, "--data-dir", m_folder);

        // This comes last because it ruins the data folder for later starts.
        foreach (var database in DatabasesMadeByARun())
            File.WriteAllText(database, "This is no database, but it must not be overwritten.");
        AssertRefused("damaged", display, "--data-dir", m_folder);
    }

    /// <summary>Started with no terminal, as from a menu: on a display, it says so in a dialog too.</summary>
    static void AssertRefused(string reason, VirtualDisplay? display, params string[] arguments)
    {
        using var program = new GameProcess(display, arguments);
        if (display is not null)
        {
            // The dialog has to be closed before waiting, as the program does not end while it is
            // open.
            var (title, picture) = program.CloseDialog();
            picture.Dispose();
            Assert.Equal("Velquin cannot start", title);
        }
        var (code, errors) = program.WaitForExit();
        Assert.Equal(1, code);
        // Splitting would give two parts even for one line with a break at its end, so the text
        // must hold no line break at all.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    string[] DatabasesMadeByARun()
    {
        // Starting and at once disposing a driver is enough to create the databases, and leaves
        // them closed for the caller to write over.
        new Driver(new() { DataFolder = m_folder, Scene = null }).Dispose();
        return Directory.GetFiles(Path.Combine(m_folder, "server"));
    }
}
