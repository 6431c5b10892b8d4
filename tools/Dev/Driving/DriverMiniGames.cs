using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Plays the mini-games by tapping, as a person would.</summary>
public static class DriverMiniGames
{
    /// <summary>Buys a play with research points, wherever the player is, and returns when it has begun.</summary>
    public static MiniGame StartMiniGame(this Driver game, MiniGameType type)
    {
        var play = game.Await(LogEvent.ReqMiniGameStart(type, (int)MiniGamePriceType.Rp));
        App.Player.SetCurrencyBalance(play);
        MiniGameManager.Instance.StartGame(type, MiniGamePriceType.Rp, play.GameId!, testMode: false);
        return game.UntilMiniGameBegins();
    }

    /// <summary>Closes the guide if it opens, and sits out the intro.</summary>
    public static MiniGame UntilMiniGameBegins(this Driver game)
    {
        if (!game.TryUntil(HasBegun, seconds: 4))
            EzDialogStack.GetRuntimeStack().Top?.Close();
        game.Until(HasBegun);
        return Stage.Find<MiniGame>()!;
    }

    /// <summary>Plays the running game to its end, and returns when its result has been counted up.</summary>
    public static MiniGamePlayData PlayMiniGame(this Driver game, MiniGameSkill skill, int seed = 0)
    {
        var (play, random) = (game.UntilMiniGameBegins(), new Random(seed));
        while (game.UntilMiniGameMove())
        {
            game.Wait(SecondsPerMove(play) * skill.Pace * (0.6 + 0.8 * random.NextDouble()));
            var forgets =
                play is MiniGameVital vital && vital.RoundNumber + GameDefine.kMiniGameVitalStartCount > skill.Memory;
            game.MoveInMiniGame(right: random.NextDouble() >= (forgets ? 0.3 : skill.SlipChance));
        }
        game.UntilMiniGameResult();
        return play.PlayData;
    }

    /// <summary>Makes one move as soon as one is awaited. A wrong chop does harm only where there is a branch to meet.</summary>
    public static void MoveInMiniGame(this Driver game, bool right = true)
    {
        if (!game.UntilMiniGameMove())
            return;
        var point = Stage.Find<MiniGame>() switch
        {
            MiniGameLabor labor => Sight.TapPoint(HasBranchLeft(labor) == right ? "ChopRight" : "ChopLeft"),
            MiniGameTech tech => Sight.TapPoint(
                Stage.FindAll<TechBlock>().First(block => (block.GetNumber() == tech.TargetNumber) == right).Owner
            ),
            MiniGameVital { Expected: { } note } => Sight.TapPoint($"Pads/{(right ? (int)note : (int)note % 4 + 1)}"),
            MiniGameCombat { Challenger: { } ship } => Sight.TapPoint(
                $"{Enum.GetValues<RPSGame>().First(hand => (ship.JudgeResult(hand) == GameResult.Win) == right)}"
            ),
            _ => null,
        };
        game.TapAt(point ?? throw new DriverFault($"No move can be made. On the screen:\n{game.Dump()}"));
    }

    public static void UntilMiniGameResult(this Driver game)
    {
        game.Until(() => game.CanTap("ExitGame"));
        game.Wait(1);
    }

    /// <summary>From the result back to where the player was.</summary>
    public static void LeaveMiniGame(this Driver game)
    {
        game.Tap("ExitGame");
        game.Until(() => !MiniGameManager.Instance.IsBusy);
    }

    static bool HasBegun() => Stage.Find<MiniGame>() is { IsPlaying: true };

    /// <returns>False when the play ends instead.</returns>
    static bool UntilMiniGameMove(this Driver game)
    {
        var play = Stage.Find<MiniGame>()!;
        game.Until(() =>
            !play.IsPlaying || play is not (MiniGameVital { Expected: null } or MiniGameCombat { Challenger: null })
        );
        return play.IsPlaying;
    }

    /// <summary>Of the two lowest logs, at most one has a branch.</summary>
    static bool HasBranchLeft(MiniGameLabor labor) =>
        labor.StandingBlocks.Take(2).Any(block => block.BlockType == TreeBlockType.BranchLeft);

    /// <summary>What a fair player with a mouse needs to see the next move and make it.</summary>
    static double SecondsPerMove(MiniGame play) =>
        play switch
        {
            MiniGameLabor => 0.35,
            MiniGameTech => 1.1,
            MiniGameVital => 0.65,
            _ => 0.9,
        };
}
