/*
 * Plays the game one random action at a time. Each Act looks at what is in reach, compares goods
 * with the server when that is due, gives an errand time to show its next step, then draws an
 * action by weight and lingers. The frame handlers hooked up in the constructor run during all of
 * this, so a finding can be thrown out of any wait; nothing here catches it, and MonkeyRun does,
 * adding Describe to its report. Targets, errands, network and windfalls share one Random, so an
 * extra draw anywhere changes everything that follows for a seed.
 */
namespace Velquin.Dev;

/// <summary>Plays one game at random. What it finds wrong it throws.</summary>
sealed class Monkey
{
    const int kDiaryLines = 40;
    const int kActionsBetweenAudits = 20;

    /// <summary>
    /// Among them a single blank, letters beyond Latin, markup with a format placeholder, a
    /// character of two UTF-16 units and a word of 40 wide letters.
    /// </summary>
    static readonly string[] kWords = ["Nova", "Ada7", "별지기", "ほしのこ", "x", " ", "[b]{0}", "😀", new('W', 40)];
    /// <summary>
    /// In seconds. A value that stands twice is drawn twice as often. The order matters: Choose
    /// cuts off the last two, 13 hours and 8 days, for the common pause.
    /// </summary>
    static readonly double[] kAbsences = [0, 5, 70, 70, 600, 600, 3600, 4 * 3600, 13 * 3600, 8 * 86_400];

    readonly Driver m_game;
    readonly Coverage m_coverage;
    readonly Random m_random;
    readonly Queue<string> m_diary = [];
    readonly Targets m_targets;
    readonly Errands m_errands;
    readonly HangWatch m_hangs = new();
    readonly BadNetwork m_network;
    readonly Windfalls m_windfalls;
    int m_nextAudit;

    public Monkey(Driver game, DriverOptions options, Coverage coverage)
    {
        (m_game, m_coverage, m_random) = (game, coverage, new Random(options.Seed));
        m_targets = new Targets(m_random);
        m_errands = new Errands(m_random);
        m_network = new BadNetwork(m_random, m_hangs, coverage, Note);
        m_windfalls = new Windfalls(game, m_random, m_errands, options.Rich);
        // What a head start did before this point went past the bad network; requests from here on
        // go through it.
        m_network.Attach();
        game.FramePlayed += coverage.OnFrame;
        game.FramePlayed += new SaveWatch().OnFrame;
        // Handlers run in the order they are added, so the time of a block is up to date before
        // the network sends its delayed requests in the same frame.
        game.FramePlayed += m_hangs.OnFrame;
        game.FramePlayed += m_network.OnFrame;
        // The game logs a failed request as an error. One that nobody handles is an exception, and still counts.
        game.Log.Expect($"{Severity.Error}: {typeof(GameSparkException)}");
        game.Log.Expect("No login provider on this platform");
        // So it is when the request for the server's properties has failed.
        game.Log.Expect("No boutique is open");
        // Windfalls can carry a beginner past the whole tutorial at once, which play cannot.
        game.Log.Expect("The tutorial's form has a hole");
    }

    public int Actions { get; private set; }

    public void Act()
    {
        Look();
        // A request in flight or a lost answer would make the two sides differ without any mistake
        // of the game, so the comparison waits until the network is settled.
        if (m_targets.IsAtHome && m_network.IsSettled && Actions >= m_nextAudit)
        {
            Audit();
            // The comparison has played on, so what was in reach before it may be out of date.
            Look();
        }
        // Each Look also uses up the errand's patience, so this ends at the latest when the errand
        // is dropped. Otherwise a chance of 0.8 makes for about four waits on average.
        for (; m_errands is { IsUnderWay: true, Next: [] } && !Application.IsQuitting && m_random.Chance(0.8); Look())
            m_game.Wait(0.3);
        Actions++;
        m_hangs.OnAction(m_targets.IsAtHome);
        if (Application.IsQuitting)
            Restart();
        else
            Choose()();
        Linger();
    }

    public string Describe() =>
        $"""
            --- The last actions
            {string.Join('\n', m_diary)}
            --- On the screen, at time scale {Time.Scale}
            {m_game.Dump()}
            --- Input is blocked by: {HangWatch.DescribeBlock()}
            """;

    void Look()
    {
        // One array serves both, so that targets and errands judge the same moment.
        var inReach = Sight.InReach.ToArray();
        m_targets.Look(inReach);
        m_errands.Look(inReach);
    }

    Action Choose()
    {
        var isFree = m_targets.IsAtHome && !m_errands.IsUnderWay;
        // Starting afresh is no way out of a screen.
        var leave = m_hangs.IsHomesick ? 0 : 1;
        // The weights are relative and need not add up to 100; a weight of 0 rules out an action
        // whose target is missing. With an errand's step in reach and neither a text field nor an
        // advertisement, that step has 1500 of about 1598, or 94%.
        return m_random.Pick<Action>([
            (m_targets.Any ? 78 : 0, () => Tap(m_targets.Pick(m_hangs.IsHomesick))),
            (m_errands.Next.Length > 0 ? 1500 : 0, () => Tap(m_errands.TakeStep())),
            (isFree ? 70 : 0, () => Note(m_errands.BeginAny())),
            (m_targets.Any ? 2 : 0, Hold),
            (7, TapBlindly),
            (3, Swipe),
            (2, Wheel),
            (2, Back),
            (
                m_targets.Field is null ? 0
                : Input.WantsText ? 80
                : 30,
                Type
            ),
            (m_hangs.IsHomesick ? 10 : 3, () => Idle(m_random.Pick([1, 2, 5]))),
            (Stage.Find<AdCard>() is null ? 0 : 100, () => Idle(5)),
            (isFree ? 25 : 0, () => Note(m_windfalls.Grant())),
            (leave * 1.0, () => Pause(m_random.Pick(kAbsences[..^2]))),
            (leave * 0.1, () => Pause(m_random.Pick(kAbsences))),
            (leave * 0.1, PauseOverMidnight),
            (leave * (m_network.HasLostAnswer ? 1 : 0.2), Restart),
        ]);
    }

    /// <summary>Mostly lets the screen come to rest, but now and then acts in the very next frame or beneath a block.</summary>
    void Linger()
    {
        // The wait for a block below can last 50 s, longer than the 45 s that HangWatch allows, so
        // a block that never lifts is found within one such wait.
        var seconds = m_random.Pick([0, 0.04, 0.1, 0.3, 0.3, 0.3, 0.5]);
        m_game.TryUntil(() => Application.IsQuitting, seconds);
        if (m_random.Chance(0.8))
            m_game.TryUntil(() => Application.IsQuitting || !HangWatch.IsBlocked, m_random.Pick([2, 10, 50]));
    }

    void Tap(Collider target)
    {
        // The point is taken once, as the first tap may move or remove the target; the second then
        // hits whatever lies there.
        var (point, isDouble) = (target.WorldCentre, m_random.Chance(0.15));
        Note($"{(isDouble ? "double tap" : "tap")} {Targets.NameOf(target)}");
        m_targets.Remember(target);
        m_game.TapAt(point);
        if (!isDouble)
            return;
        m_game.Wait(m_random.Pick([0, 0, 0.06, 0.16]));
        m_game.TapAt(point);
    }

    void Hold()
    {
        var target = m_targets.Pick(isHomesick: false);
        var point = target.WorldCentre;
        Note($"hold {Targets.NameOf(target)}");
        Input.PointerDown(point);
        m_game.Wait(m_random.Pick([0.5, 2]));
        Input.PointerUp(point);
    }

    void TapBlindly()
    {
        var point = AnyPoint();
        Note($"tap at {point}");
        m_game.TapAt(point);
    }

    void Swipe()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"swipe {from} {to}");
        m_game.Swipe(from, to);
    }

    void Wheel()
    {
        // Next leaves out its upper bound, so notches run from -12 to 5. Halving the point keeps
        // it in the middle of the screen.
        var (point, notches) = (AnyPoint() / 2, m_random.Next(-12, 6));
        Note($"wheel {notches} at {point}");
        m_game.Wheel(point, notches);
    }

    void Back()
    {
        Note("back");
        m_game.Back();
    }

    void Type()
    {
        var word = m_random.Pick(kWords);
        Note($"type \"{word}\"");
        m_game.TapAt(m_targets.Field!.WorldCentre);
        // Two times in three, 40 backspaces come first, as many as the longest word has letters;
        // otherwise the word joins the text already there.
        for (var letters = m_random.Pick([0, 40, 40]); letters > 0; letters--)
            Input.Key(EditKey.Backspace);
        Input.Text(word);
        m_game.Frame();
    }

    void Idle(double seconds)
    {
        Note($"wait {seconds}");
        m_game.TryUntil(() => Application.IsQuitting, seconds);
    }

    void Pause(double seconds)
    {
        Note($"pause {seconds:0}");
        m_game.Pause(seconds);
    }

    /// <summary>Comes back just before midnight, so that it passes during play, or just after.</summary>
    void PauseOverMidnight()
    {
        // At 23:50:00 UTC 600 s are left, so the pause takes 560 to 619 s. Closer to midnight the
        // sum can fall below 0 and is held there.
        var left = TimeSpan.FromDays(1) - m_game.Clock.GetUtcNow().TimeOfDay;
        Pause(Math.Max(0, left.TotalSeconds + m_random.Next(-40, 20)));
    }

    void Restart()
    {
        var seconds = m_random.Pick(kAbsences);
        Note($"restart after {seconds}");
        m_game.Away(seconds);
        // Attach also drops the delayed requests of the launch before, which must not be sent into
        // the new one.
        m_network.Attach();
        if (m_random.Chance(0.8))
            m_game.UntilScene(SceneName.kTitle);
    }

    void Audit()
    {
        Note("compare with the server");
        m_nextAudit = Actions + kActionsBetweenAudits;
        // The game's side is read first, because logging in afresh plays a frame.
        var held = Holdings.Of(App.Player);
        var kept = Holdings.Of(m_network.LogInAfresh(m_game));
        m_coverage.Audits++;
        if (!held.SetEquals(kept))
            throw new Finding(
                FindingKind.Mismatch,
                $"The game has: {string.Join("; ", held.Except(kept))}\nThe server has: {string.Join("; ", kept.Except(held))}"
            );
    }

    /// <summary>
    /// The origin is the centre of the screen, so each coordinate reaches half the size to either
    /// side.
    /// </summary>
    Vector2 AnyPoint() =>
        Vector2.Round(
            new Vector2(m_random.NextSingle() - 0.5f, m_random.NextSingle() - 0.5f)
                * new Vector2(Screen.kWidth, Screen.kHeight)
        );

    void Note(string line)
    {
        // The network's notes come in here too, so the 40 lines kept can cover far fewer than 40
        // actions.
        m_diary.Enqueue($"{Actions, 5} {m_game.Clock.GetUtcNow():dd HH:mm:ss.ff} {line}");
        if (m_diary.Count > kDiaryLines)
            m_diary.Dequeue();
    }
}
