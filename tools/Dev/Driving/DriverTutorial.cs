namespace Velquin.Dev;

/// <summary>Doing as the guide says, on a driver whose <see cref="DriverOptions.Tutorial"/> is on.</summary>
public static class DriverTutorial
{
    const string kNext = "TutorialNext";
    const string kTap = "TutorialTap";

    static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>What waits for the player's tap: a text that has been typed out, or the place that the guide points at.</summary>
    public static string? FindPrompt(this Driver game) =>
        game.CanTap(kTap) ? kTap
        : Tutorial.CurChapter?.GetChatBox() is { isPlayChat: true, typewriter.IsTyping: false } ? kNext
        : null;

    /// <summary>Waits for the guide's next prompt and answers it.</summary>
    public static void AnswerGuide(this Driver game)
    {
        game.Until(() => game.FindPrompt() is not null, what: "the guide");
        game.Tap(game.FindPrompt()!);
    }

    /// <summary>Answers the guide until that chapter is finished.</summary>
    /// <param name="beforeAnswer">Called while each prompt is on the screen.</param>
    public static void FollowGuideThrough(this Driver game, int chapterId, Action? beforeAnswer = null)
    {
        // Well under the time after which a chapter would go on without the player.
        const double kLongestWait = 20;
        game.UntilScene(SceneName.kMain);
        while (true)
        {
            game.Until(() => IsOver() || game.FindPrompt() is not null, kLongestWait, $"chapter {chapterId}");
            if (IsOver())
                return;
            beforeAnswer?.Invoke();
            game.AnswerGuide();
        }

        bool IsOver() => Tutorial.IsFinishedChapter(chapterId);
    }

    /// <summary>Skips the mining that is left on this planet, and opens the dialog from which the ship is launched.</summary>
    public static void SkipToLaunch(this Driver game)
    {
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        App.Player.AddGameMoney(game, App.Player.CurrentPlanet.Row.SpaceshipPrice);
        game.Tap("ShipButtons/Ship");
    }

    /// <summary>Plays every chapter by taps, with short cuts through the mining between them.</summary>
    /// <inheritdoc cref="FollowGuideThrough"/>
    public static void PlayTutorial(
        this Driver game,
        int lastChapter = ChapterId.kFarewell,
        Action? beforeAnswer = null
    )
    {
        (int Through, Action LeadUp)[] stretches =
        [
            (ChapterId.kCrew, () => { }),
            (ChapterId.kShip, game.HireCrew),
            (ChapterId.kBonuses, () => App.Player.MeetGoal()),
            (ChapterId.kBlackhole, game.FlyToSecondPlanet),
            (ChapterId.kGalaxyCleared, game.SkipToLaunch),
            (ChapterId.kTown, () => game.TapAll("Launch", "Galaxy12000/Go")),
            (ChapterId.kGalaxyChoice, game.LeaveSecondGalaxy),
            (ChapterId.kCreature, () => { }),
            (ChapterId.kEscape, () => game.Tap("Welcome")),
            (ChapterId.kFarewell, game.EscapeToFirstGalaxy),
        ];
        foreach (var (through, leadUp) in stretches)
        {
            leadUp();
            game.FollowGuideThrough(Math.Min(through, lastChapter), beforeAnswer);
            if (through >= lastChapter)
                return;
        }
    }

    static void TapAll(this Driver game, params string[] targets) => Array.ForEach(targets, game.Tap);

    static void HireCrew(this Driver game)
    {
        App.Player.AddGameMoney(game, 2000);
        game.TapAll("SpotView_2/Hire", "UCPanelEmploy_1/Employ", "SpotView_3/Hire", "UCPanelEmploy_1/Employ");
    }

    static void FlyToSecondPlanet(this Driver game)
    {
        game.Until("Attach");
        game.TapAll("Attach", "Close");
        game.SkipToLaunch();
        game.Tap("Launch");
    }

    static void LeaveSecondGalaxy(this Driver game)
    {
        game.TapAll("CloseArea", "Explore");
        game.Wait(2);
        game.SkipToLastPlanet();
        game.Wait(2);
        game.SkipToLaunch();
        game.Tap("Launch");
    }

    static void EscapeToFirstGalaxy(this Driver game)
    {
        game.TapAll("Menu", "PageOption/Escape", "Galaxy11000/Go", "DlgEscape/Escape");
        game.Until(() => App.Player.CurrentGalaxyTID == TutorialCondition.kMyGalaxy && InputBlock.IsOff());
        game.Tap("CloseMenu");
    }
}
