/*
 * Shares out a number of actions among players, each with a game and a monkey of its own, and
 * collects the findings of them all. Play calls PlayAs until the actions are used up; a finding
 * ends that player's turn, and the next player takes up what is left. Actions, Findings and
 * Coverage add up over the whole run.
 */
namespace Velquin.Dev;

/// <summary>Lets the monkey loose on one player after another, by turns a new one, a rich one and two veterans. The same seed plays the same.</summary>
public sealed class MonkeyRun(int seed, TextWriter output)
{
    public const int kActionsPerPlayer = 2500;

    static readonly string[] kLanguages = [Localization.kEnglish, Localization.kKorean, Localization.kJapanese];

    public int Actions { get; private set; }
    public List<Finding> Findings { get; } = [];
    public Coverage Coverage { get; } = new();

    /// <summary>Given each player's game before the first action.</summary>
    public Action<Driver>? Prepare { get; init; }

    public int Count(FindingKind kind) => Findings.Count(finding => finding.Kind == kind);

    public void Play(int actions, int firstPlayer = 1)
    {
        // With 6000 actions and no finding, three players get 2500, 2500 and 1000.
        for (var player = firstPlayer; Actions < actions; player++)
            PlayAs(player, Math.Min(actions - Actions, kActionsPerPlayer));
    }

    public void PlayAs(int player, int actions)
    {
        // Everything about a player follows from the seed and its number, so it can be played
        // again alone: seed 7 and player 3 give 7003.
        var options = new DriverOptions
        {
            Seed = seed * 1000 + player,
            Rich = player % 4 != 1,
            Tutorial = player % 4 == 1,
            Language = kLanguages[(seed + player) % kLanguages.Length],
        };
        var game = new Driver(options);
        // The head start has its own Random, so its draws do not shift the monkey's. Players 5,
        // 13, 21 and so on are beginners with some chapters behind them.
        if (player % 4 is 0 or 3)
            HeadStart.MakeVeteran(game, new Random(options.Seed));
        else if (player % 8 == 5)
            HeadStart.PlaySomeChapters(game, new Random(options.Seed));
        var monkey = new Monkey(game, options, Coverage);
        using var slips = new SlipWatch();
        game.FramePlayed += slips.OnFrame;
        Prepare?.Invoke(game);
        Watch(
            () =>
            {
                while (monkey.Actions < actions)
                    monkey.Act();
            },
            monkey.Describe
        );
        // Shutting down is watched apart, so it happens after a finding too and can add one of its
        // own.
        Watch(game.Dispose, () => "The game was shutting down.");
        Actions += monkey.Actions;

        void Watch(Action play, Func<string> describe)
        {
            try
            {
                play();
            }
            catch (Exception error)
            {
                // An exception that is no Finding is filed under Exception, with its stack trace
                // unless it is a DriverFault.
                var finding =
                    error as Finding
                    ?? new Finding(FindingKind.Exception, error is DriverFault ? error.Message : error.ToString());
                Findings.Add(finding);
                output.WriteLine($"=== {finding.Kind}: --seed {seed} --player {player} --actions {monkey.Actions}");
                output.WriteLine($"{finding.Message}\n{describe()}\n");
            }
        }
    }
}
