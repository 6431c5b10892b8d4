namespace Velquin.Dev;

/// <summary>A new player's life in the game, played by the <see cref="Bot"/> and timed.</summary>
public sealed class Career
{
    static readonly TimeSpan kVisit = TimeSpan.FromMinutes(10);
    static readonly int[] kVisitHours = [8, 13, 20];

    /// <summary>So much play without a step of the ship is a dead end, or a wall that is as bad as one.</summary>
    static readonly TimeSpan kLongestStep = TimeSpan.FromMinutes(30);

    readonly Driver m_game;
    readonly Bot m_bot;
    readonly DateTimeOffset m_start;
    TimeSpan m_absence;
    TimeSpan m_lastTap;
    TimeSpan m_lastStep;
    TimeSpan m_arrival;

    /// <summary>Enters the game; the clocks start at the main screen.</summary>
    public Career(Driver game)
    {
        game.EnterGame();
        (m_game, m_bot, m_start) = (game, new Bot(game), game.Clock.GetUtcNow());
        m_bot.Tapped += () =>
        {
            LongestLull = TimeSpan.FromTicks(Math.Max(LongestLull.Ticks, (Played - m_lastTap).Ticks));
            m_lastTap = Played;
        };
    }

    /// <summary>Raised on each landing, with the planet left behind and the play that it took.</summary>
    public event Action<int, TimeSpan>? PlanetLeft;

    public TimeSpan Elapsed => m_game.Clock.GetUtcNow() - m_start;
    public TimeSpan Played => Elapsed - m_absence;

    /// <summary>The longest that the player has had nothing worth tapping.</summary>
    public TimeSpan LongestLull { get; private set; }

    /// <summary>Plays in one sitting.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        while (!isDone())
            TakeTurn();
    }

    /// <summary>Leaves, and comes back for three ten-minute visits a day.</summary>
    public void VisitUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            Leave(UntilNextVisit());
            var end = Played + kVisit;
            m_bot.CollectGifts();
            PlayUntil(() => isDone() || Played >= end);
        }
    }

    /// <summary>Closes the game and enters it again later.</summary>
    public void Leave(TimeSpan absence)
    {
        var left = Elapsed;
        m_game.Away(absence.TotalSeconds);
        m_game.EnterGame();
        m_absence += Elapsed - left;
    }

    TimeSpan UntilNextVisit()
    {
        var now = m_game.Clock.GetUtcNow().TimeOfDay;
        return kVisitHours.Append(kVisitHours[0] + 24).Select(TimeSpan.FromHours).First(hour => hour > now) - now;
    }

    void TakeTurn()
    {
        var planet = App.Player.CurrentPlanet;
        var step = planet.CurrentAssemblyStep;
        var cookies = (int)App.Player.Cash;
        m_bot.TakeTurn();

        if ((int)App.Player.Cash < cookies)
            throw new DriverFault("The bot has spent cookies.");
        if (planet != App.Player.CurrentPlanet)
        {
            PlanetLeft?.Invoke(planet.TID, Played - m_arrival);
            m_lastStep = m_arrival = Played;
        }
        else if (step != planet.CurrentAssemblyStep)
            m_lastStep = Played;
        else if (Played - m_lastStep > kLongestStep)
            throw new DriverFault($"Stuck at step {step + 1} of planet {planet.TID}. On the screen:\n{m_game.Dump()}");
    }
}
