/*
 * The tutorial is played in the whole game, with the driver answering the guide's prompts.
 * PlayTutorial brings a new player up to a given chapter and FollowGuideThrough continues to the
 * end of another; between the two, a test restarts the game, refuses a request or takes the
 * player's money away. Afterwards the chapters that count as finished, and what can be seen or
 * tapped, show whether the player was left stuck or charged twice. Tutorial and Goal are looked up
 * at each use, so they stay valid across restarts.
 */
using SkiaSharp;

namespace Velquin.Game.Tests;

/// <summary>A new player's way through the chapters, and the ways in which it can go wrong.</summary>
public class ChapterTests() : SessionTest(new() { Tutorial = true })
{
    static TutorialManager Tutorial => TutorialManager.Instance;
    static GoalKind? Goal => Player.CurrentPlanet.GetCurrentGoalKind();

    [Fact]
    public void Every_chapter_is_played_by_taps_and_stays_finished()
    {
        Game.EnterGame();
        var played = new List<int>();
        Game.PlayTutorial(beforeAnswer: () =>
        {
            // The callback runs before each answer, so a chapter with several prompts is noted
            // several times, hence the Distinct below.
            played.Add(Tutorial.CurChapter!.chapterId);
            Assert.False(Game.Sees("TapHint"));
            AssertGuideCoversNothing();
        });

        Assert.Equal(ChapterId.All, played.Distinct());
        Assert.Equal(1, TutorialCondition.TownHall!.Level);
        Assert.Single(Player.AlienMap);
        Assert.Equal(100, (int)Player.Cash);

        // The restart shows that the finished chapters were saved and not just held in memory.
        Restart();
        Assert.All(ChapterId.All, id => Assert.True(Tutorial.IsFinishedChapter(id)));
        Assert.IsNotType<GoalKindTutorial>(Goal);
        Game.Tap("Home");
    }

    [Fact]
    public void A_slow_reader_earns_gold_within_half_a_minute()
    {
        Game.EnterGame();
        var (start, gold) = (Time.Now, Player.GameMoney);
        // Three seconds pass before every answer, and they count towards the thirty of the game's
        // time allowed below.
        Game.FollowGuideThrough(ChapterId.kSell, beforeAnswer: () => Game.Wait(3));

        Assert.True(Player.GameMoney > gold);
        Assert.InRange(Time.Now - start, 0, 30);
    }

    [Fact]
    public void The_opening_script_builds_the_first_part_of_the_ship()
    {
        PlayCommand.Play(Game, File.ReadLines(Path.Combine(AppContext.BaseDirectory, "scripts", "first-minutes.txt")));

        Assert.Equal(1, Player.CurrentPlanet.CurrentAssemblyStep);
    }

    [Fact]
    public void An_attentive_player_is_led_to_the_home_star_without_short_cuts()
    {
        Game.EnterGame();
        var (bot, played, end) = (
            new Bot(Game),
            new SortedSet<int>(),
            Time.Now + TimeSpan.FromMinutes(30).TotalSeconds
        );
        // The chapter is noted on every frame, so that one which starts and ends during the bot's
        // turn is not missed. The sorted set gives the order in which the ids are compared at the
        // end.
        Game.FramePlayed += () => played.Add(Tutorial.RecentChapterId);
        // The time limit ends the loop if the player gets stuck, and the comparison below then
        // fails for want of the later chapters.
        while (!Tutorial.IsFinishedChapter(ChapterId.kTown) && Time.Now < end)
        {
            try
            {
                if (Tutorial.CurChapter is { } chapter)
                    Game.FollowGuideThrough(chapter.chapterId);
                else if (Player.GalaxyMoveCount == 0)
                    bot.TakeTurn();
                else
                    Game.Frame();
            }
            catch (DriverFault) when (Tutorial.IsPlayingChapter && Game.FindPrompt() is not null)
            {
                // The guide has spoken up in the middle of the bot's turn.
            }
        }

        Assert.Equal(ChapterId.All.TakeWhile(id => id <= ChapterId.kTown), played);
    }

    [Fact]
    public void The_ship_and_the_home_star_wait_for_their_chapters()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kCrew);
        Game.Tap("ClosePanel");
        Game.Until(() => Game.CanTap("Menu"));

        // Neither the home star nor the ship may be open yet, although the menu already is.
        Assert.False(Game.CanTap("Home") || Game.CanTap("ShipButtons/Ship"));
        Assert.True(Game.Sees(Localization.Get("2290003-Desc")));
    }

    [Fact]
    public void A_restart_on_the_old_planet_leads_back_to_the_new_one_and_offers_no_ship()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kSecondPlanet);
        Game.Wait(2);
        Restart();
        // The ship's indicator has to be hidden here, or the player could set off from a planet
        // that the guide is leading away from.
        Assert.False(Stage.Find<PlanetView>()!.spaceshipIndicator.ActiveInHierarchy);

        Game.FollowGuideThrough(ChapterId.kBlackhole);
        Game.Tap("SpotView_1/Hire");
    }

    [Fact]
    public void A_refused_hire_leaves_the_dialog_to_the_player()
    {
        Game.EnterGame();
        Refuse("ReqHireMiner");
        // The chapter must come to its end even though its request is refused.
        Game.FollowGuideThrough(ChapterId.kHire);
        Game.Wait(1);
        BackendClient.Interceptor = null;

        // With the refusal lifted, the player hires by hand in the dialog that was left open, and
        // the guide picks up from there.
        Game.Tap("UCPanelEmploy_1/Employ");
        Game.FollowGuideThrough(ChapterId.kCrew);
    }

    [Theory]
    [InlineData(ChapterId.kHomeStar, ChapterId.kTownHall, "ReqAddBuilding", "OK CloseArea Explore")]
    [InlineData(ChapterId.kGalaxyChoice, ChapterId.kCreature, "ReqAlienGacha", "OK OK CloseMenu")]
    public void A_chapter_whose_request_fails_gives_the_game_back_and_plays_again(
        int before,
        int chapter,
        string key,
        string wayOut
    )
    {
        Game.EnterGame();
        Game.PlayTutorial(before);
        var isRefused = false;
        // The assignment is the last operand and yields true, so the first matching request is
        // refused and sets the flag; later ones get through, which lets the chapter succeed when
        // it is played again.
        Refuse(request => request.EventKey == key && !isRefused && (isRefused = true));
        // Prompts are answered until the refusal happens. If neither comes within 30 seconds the
        // loop ends, and the taps that follow are left to fail.
        while (Game.TryUntil(() => isRefused || Game.FindPrompt() is not null, 30) && !isRefused)
            Game.AnswerGuide();

        // The way out is a list of buttons, tapped in the order in which they are written.
        Array.ForEach(wayOut.Split(' '), Game.Tap);
        Game.Until(() => !Tutorial.IsPlayingChapter);
        Assert.False(Tutorial.IsFinishedChapter(chapter));

        // The chapter has to start again by itself, within 70 seconds.
        Game.Until(() => Tutorial.IsPlayingChapter, seconds: 70);
        Game.FollowGuideThrough(chapter);
    }

    [Fact]
    public void A_restart_after_any_tap_of_the_opening_leads_on()
    {
        for (var taps = 1; taps <= 4; taps++)
        {
            Game.EnterGame();
            // A miner hired in an earlier round is still there, and the spot's panel has to be
            // opened by hand before the guide goes on.
            if (Player.CurrentPlanet.SpotContexts[0].Miner is not null)
                Game.Tap("SpotView_1/Open");
            // Integer division gives 1, 1, 2 and 2 answers for the four rounds. Each round goes on
            // from what the ones before have saved.
            for (var i = 0; i < (taps + 1) / 2; i++)
                Game.AnswerGuide();
            Game.Wait(0.1);
            Game.Away(5);
        }

        Game.EnterGame();
        Game.Tap("SpotView_1/Open");
        Game.FollowGuideThrough(ChapterId.kCrew);
    }

    [Fact]
    public void The_first_part_is_paid_for_once_however_the_game_is_restarted()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kFirstGoal);
        var gold = Player.GameMoney;
        Restart();
        // The gold must be the same after the restart and after the ship's dialog is opened again.
        Game.Tap("ShipReady");
        Assert.Equal(gold, Player.GameMoney);

        Game.Tap("Build");
        Game.FollowGuideThrough(ChapterId.kBonuses);
    }

    [Fact]
    public void A_restart_during_the_construction_leads_back_to_it()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kTownHall);
        Restart();
        Game.FollowGuideThrough(ChapterId.kTown);

        Assert.Equal(1, TutorialCondition.TownHall!.Level);
    }

    [Fact]
    public void A_level_that_cannot_be_paid_is_not_asked_for()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kHire);
        Game.AnswerGuide();
        Game.AnswerGuide();
        Game.Wait(0.2);
        // The gold is taken away after two answers, so the guide can no longer ask for a level
        // that costs some. The callback then checks that every prompt still to come belongs to the
        // crew's chapter.
        Player.UpdateGameMoney(null, 0);
        Game.FollowGuideThrough(ChapterId.kCrew, () => Assert.Equal(ChapterId.kCrew, Tutorial.RecentChapterId));
    }

    [Fact]
    public void A_town_hall_that_cannot_be_paid_is_not_asked_for()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kGalaxyCleared);
        Game.Tap("Launch");
        Game.Tap("Galaxy12000/Go");
        Game.Until(() => Tutorial.IsPlayingChapter);
        // Without the material the town hall cannot be built, so the chapters must finish without
        // one and leave the player free to enter an area.
        Player.Inventory.UpdateItemCount(new CountableItem(TypeID.BuildMaterial_1, 0));
        Game.FollowGuideThrough(ChapterId.kTown);

        Assert.Null(TutorialCondition.TownHall);
        Game.EnterArea("Residential");
    }

    [Fact]
    public void The_guide_goes_on_by_itself_and_keeps_the_quit_question_within_reach()
    {
        Game.EnterGame();
        Game.PlayTutorial(ChapterId.kWelcome);
        Game.Until(() => Game.CanTap("TutorialTap"));
        Assert.False(Game.CanTap("Menu"));
        // The guide blocks the menu, but the back key must still bring up the question about
        // quitting.
        Game.Back();
        Game.Tap("Stay");

        // Left alone, the prompt has to answer itself between 28 and 31 seconds later: no sooner,
        // so that it can be read, and no later.
        Assert.False(Game.TryUntil(() => Game.Sees("UCPanelEmploy_3"), 28));
        Assert.True(Game.TryUntil(() => Game.Sees("UCPanelEmploy_3"), 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(ChapterId.kWelcome)]
    [InlineData(ChapterId.kSell)]
    [InlineData(ChapterId.kLevelUp)]
    public void A_veteran_is_spared_every_chapter_and_keeps_the_ships_goals(int lastPlayed)
    {
        Game.EnterGame();
        // Zero stands for a veteran who has not played any chapter.
        if (lastPlayed > 0)
            Game.PlayTutorial(lastPlayed);
        Game.Log.Expect("The tutorial's form has a hole");
        // The clears are credited while the game runs; it is at the restart that the player is
        // taken for a veteran.
        Game.CreditClears(11000, 4);
        Restart();
        Game.Wait(1);

        Assert.All(ChapterId.All, id => Assert.True(Tutorial.IsFinishedChapter(id)));
        Assert.Equal(ChapterId.kFarewell, Tutorial.RecentChapterId);
        Assert.IsNotType<GoalKindTutorial>(Goal);
        // The current goal must be one that ordinary play can advance, not one left over from the
        // tutorial.
        Assert.True(Player.CurrentPlanet.TryAddAssemblyStepGoalValue(Goal!.TypeName, 1));
        var tutorialGoals = DataService.GetValues<GoalData>()!.Where(goal => goal.GoalKind == nameof(GoalKindTutorial));
        Assert.DoesNotContain(tutorialGoals, goal => Reads(Localization.Get($"{goal.TID}-Desc")));
    }

    /// <summary>
    /// The guide's cards leave free what the guide points at, and every title and close button on the screen that no
    /// dialog on top hides: those of the top dialog, or of a panel such as the spot's.
    /// </summary>
    static void AssertGuideCoversNothing()
    {
        var mask = Stage.Find<TutorialMask>()!;
        var chat = Tutorial.CurChapter?.GetChatBox();
        // Every piece of them, such as the chat's button, which stands out of its card.
        Widget[] cards =
        [
            .. chat is { label.Text.Length: > 0, body.ActiveInHierarchy: true } ? Pieces(chat.body) : [],
            .. mask.captionCard.Owner.ActiveInHierarchy ? Pieces(mask.captionCard.Owner) : [],
        ];
        // With a dialog open just its own tree is searched, as it hides the rest; otherwise every
        // root of the stage is.
        var dialog = EzDialogStack.GetRuntimeStack().Top?.GetView().Owner;
        var heads = (dialog?.Tree() ?? Stage.Roots.SelectMany(root => root.Tree()))
            .Where(item => item.ActiveInHierarchy && item.Name is "Ribbon" or "Close" or "ClosePanel")
            .Select(item => (item.Name, Bounds: item.GetComponent<Widget>()!.WorldBounds))
            .ToList();
        var target = mask.Focus?.FindBounds() ?? SKRect.Empty;
        // The ring around the target goes around a title or a close button, or past it, but never through it.
        foreach (var (name, bounds) in heads)
            Assert.True(
                !target.IntersectsWith(bounds) || target.Contains(bounds),
                $"In chapter {Tutorial.CurChapter!.chapterId} the ring at {target} crosses the {name} at {bounds}"
            );
        // The target joins the list after the ring check, so that the cards are kept off it as
        // well as off the titles and buttons.
        var kept = heads.Append(("target", target));
        foreach (var card in cards)
        foreach (var (name, bounds) in kept)
            Assert.False(
                card.WorldBounds.IntersectsWith(bounds),
                $"In chapter {Tutorial.CurChapter!.chapterId} the guide's {card.Owner.Name} at {card.WorldBounds} covers the {name} at {bounds}"
            );
    }

    // Objects without a widget have no bounds to compare and drop out through OfType.
    static IEnumerable<Widget> Pieces(SceneObject card) =>
        card.Tree().Where(item => item.ActiveInHierarchy).Select(item => item.GetComponent<Widget>()).OfType<Widget>();

    void Restart()
    {
        Game.Away(5);
        Game.EnterGame();
    }
}
