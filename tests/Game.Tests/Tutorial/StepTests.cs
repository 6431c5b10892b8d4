/*
 * The tutorial manager runs here without a scene, on small chapters built by Chapter and Delay and
 * put on the stage by Place. xUnit makes a new instance for each test, so each gets its own driver
 * and manager, with the player logged in by the constructor. Nothing happens until a test lets
 * frames or time pass; the tests then read the manager's state, or listen for the events it sends.
 */
namespace Velquin.Game.Tests;

/// <summary>The manager and the kinds of step, with chapters made for the test.</summary>
public sealed class StepTests : IDisposable
{
    readonly Driver m_game = new(new() { Scene = null, Tutorial = true });
    readonly TutorialManager m_manager = new();

    public StepTests() => m_game.LogIn();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_lowest_chapter_starts_first_but_none_during_a_journey_unless_it_is_the_next()
    {
        var (first, second, third) = (Chapter(1, Delay(1)), Chapter(2, Delay(1)), Chapter(3, Delay(1)));
        // The third chapter has a condition that names no known predicate, so it is being the
        // first one's successor that lets it start.
        first.next = third;
        third.conditions = [new("NoSuchPredicate")];
        Place(third, second, first, new TutorialChapter { chapterId = 0 });
        m_game.Frame();
        Assert.Same(first, m_manager.CurChapter);

        EventService.SendEvent(null, EventID.MOVE_PLANET_BEGAN);
        // The first chapter takes one second, so after 1.5 its successor is playing, even during
        // the journey.
        m_game.Wait(1.5);
        Assert.Same(third, m_manager.CurChapter);
        // By 2.5 seconds the third has ended too. The second is ready but has to wait for the
        // journey's end.
        m_game.Wait(1);
        Assert.Equal((false, 3), (m_manager.IsPlayingChapter, m_manager.RecentChapterId));

        EventService.SendEvent(null, EventID.MOVE_PLANET_ENDED);
        m_game.Frame();
        Assert.Same(second, m_manager.CurChapter);
    }

    [Fact]
    public void Broken_steps_do_not_hold_their_chapter_up()
    {
        m_game.Log.Expect("Linking object is null. (1::ObjectEnable)");
        m_game.Log.Expect("a listener's fault");
        EventService.AddListener(this, "TUTO_TEST", (_, _) =>
            throw new InvalidOperationException("a listener's fault")
        );
        // An unknown kind of step, two steps without their object and an event whose listener
        // throws: each must be passed over for the chapter to finish within the second.
        Place(
            Chapter(
                1,
                new((EnumTutorialAction)99),
                new(EnumTutorialAction.ObjectEnable),
                new(EnumTutorialAction.ObjectFadeIn),
                new(EnumTutorialAction.EventSend)
            )
        );

        m_game.Until(() => m_manager.IsFinishedChapter(1), seconds: 1);
    }

    [Fact]
    public void A_fade_takes_its_controllers_time()
    {
        var fade = new SceneObject("Faded").With(new Widget()).SetParent(Stage.UIRoot).AddComponent<FadeController>();
        fade.tweenArg.duration = 1;
        // N asks for 9 seconds and the controller for 1. The chapter must end between 0.9 and 1.2
        // seconds, which shows that N is ignored here.
        Place(Chapter(1, new TutorialAction(EnumTutorialAction.ObjectFadeOut) { O = fade.Owner, N = 9 }));

        Assert.False(m_game.TryUntil(() => m_manager.IsFinishedChapter(1), 0.9));
        Assert.True(m_game.TryUntil(() => m_manager.IsFinishedChapter(1), 0.3));
        Assert.Equal(0, fade.Alpha);
    }

    [Fact]
    public void A_tap_completes_the_text_and_the_next_dismisses_it()
    {
        var chapter = Chapter(
            1,
            new(EnumTutorialAction.EnterChatBox),
            new(EnumTutorialAction.PlayChat) { S = "TUTORIAL_WELCOME" }
        );
        Place(chapter);
        new SceneObject("Sound").With(new AudioManager(), new FxManager()).SetParent(Stage.UIRoot);
        var chat = chapter.GetChatBox();
        m_game.Until(() => chat.isPlayChat);

        m_game.Tap("TutorialNext");
        // After the first tap the text stands complete but the chat is still open; the second tap
        // closes it and ends the chapter.
        Assert.Equal((true, false), (chat.isPlayChat, chat.typewriter.IsTyping));
        m_game.Tap("TutorialNext");
        m_game.Until(() => m_manager.IsFinishedChapter(1), seconds: 0.1);
    }

    [Fact]
    public void A_hidden_object_appears_when_a_later_chapter_is_finished_and_its_own_lets_go()
    {
        var (playing, target) = (Chapter(600, Delay(1)), new SceneObject("Target"));
        Place(playing, new TutorialChapter { chapterId = 700 });
        m_manager.Owner.AddComponent(
            new ActiveOnTutorialFinish { manager = m_manager, Items = [new() { chapter = playing, target = target }] }
        );
        m_game.Wait(0.1);
        Assert.False(target.ActiveSelf);

        // Finishing 700 makes the earlier 600 count as finished at once, while its delay is still
        // running. The target appears by the next frame without waiting for that delay.
        m_manager.ForceAddFinishChapter(700, saveToServer: false);
        m_game.Frame();
        Assert.True(target.ActiveSelf && m_manager.IsFinishedChapter(600));
        m_game.Until(() => !m_manager.IsPlayingChapter, seconds: 2);
        // When 600 finally lets go, it must not replace the later 700 as the most recent chapter.
        Assert.Equal(700, m_manager.RecentChapterId);
    }

    [Fact]
    public void A_creature_that_was_given_is_not_offered_again()
    {
        App.Player.HasTutorialFreeAlien = true;
        Place(Chapter(ChapterId.kCreature, Delay(10)));
        m_game.Frame();

        // The chapter's step would take ten seconds, so being finished after one frame means that
        // it was skipped.
        Assert.True(m_manager.IsFinishedChapter(ChapterId.kCreature));
    }

    [Fact]
    public void The_galaxy_that_the_guide_picks_follows_the_players_progress()
    {
        var picked = new List<int>();
        EventService.AddListener(this, EventID.UI_SELECT_GALAXY, (_, args) => picked.Add(args.Get<int>("GalaxyTID")));
        Place();
        foreach (var finished in new[] { "1800", "1810", "2500" })
        {
            // The finished chapters add up from one round to the next. Three requests lead to two
            // picks, so at one point of this progress the guide picks nothing.
            App.Player.FinishedTutorial[finished] = 1;
            EventService.SendEvent(null, EventID.TUTO_SELECT_GALAXY);
        }

        Assert.Equal([13000, 11000], picked);
    }

    [Fact]
    public void A_step_describes_the_parameters_that_its_kind_uses()
    {
        Assert.Equal("Delay: {\n    N: 2\n}", Delay(2).ToString());
        Assert.Equal("일정 시간 지연시킵니다.\n\nN: 지연 시킬 시간(초)", EnumTutorialAction.Delay.GetDescription());
    }

    static TutorialAction Delay(double seconds) => new(EnumTutorialAction.Delay) { N = seconds };

    /// <summary>
    /// The conditions are an empty list, so nothing but the order of ids and a journey holds such a
    /// chapter back.
    /// </summary>
    static TutorialChapter Chapter(int id, params TutorialAction[] steps) =>
        new()
        {
            chapterId = id,
            conditions = [],
            actionSequence = [.. steps],
        };

    void Place(params TutorialChapter[] chapters)
    {
        // The chapters are handed over before the manager joins the stage, so that its first frame
        // already finds them.
        m_manager.chapters = [.. chapters];
        new SceneObject("Tutorial", [.. chapters.Select(chapter => new SceneObject("Chapter").With(chapter))])
            .With(new Panel(), m_manager)
            .SetParent(Stage.UIRoot);
    }
}
