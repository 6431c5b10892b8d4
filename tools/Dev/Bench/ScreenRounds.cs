using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Opens the game's screens one after another, by taps, from the planet and back to it.</summary>
sealed class ScreenRounds(Driver game)
{
    const double kLookSeconds = 3;

    static readonly MiniGameType[] kMiniGames =
    [
        MiniGameType.Labor,
        MiniGameType.Tech,
        MiniGameType.Vital,
        MiniGameType.Combat,
    ];

    int m_next,
        m_miniGames;

    /// <summary>On the planet with nothing over it and nothing in flight, where the bot would only look on.</summary>
    public static bool IsCalm =>
        Stage.ActiveScene?.Name == SceneName.kMain
        && EzDialogStack.GetRuntimeStack().Top is null
        && InputBlock.IsOff()
        && Stage.Find<FeverController>() is null
        && Stage.Find<OverlayReward>() is null
        && !MiniGameManager.Instance.IsBusy
        && Sight.TapPoint("Mail") is not null
        && Sight.TapPoint("Home") is not null;

    /// <summary>How many screens have been opened so far.</summary>
    public int Opened { get; private set; }

    public void VisitNext()
    {
        Action[] visits = [MenuTabs, HudDialogs, HomeStar, Boutique, MiniGame, FriendStar];
        visits[m_next++ % visits.Length]();
    }

    void MenuTabs()
    {
        foreach (var tab in Enum.GetValues<MenuTab>())
        {
            game.OpenMenu(tab);
            Look();
        }
        game.CloseMenu();
    }

    void HudDialogs()
    {
        foreach (var button in new[] { "Mail", "Leaderboard", "Abilities", "Blackhole" })
        {
            game.Tap(button);
            Look();
            game.Tap("Close");
            game.Until(() => EzDialogStack.GetRuntimeStack().Top is null, what: $"the {button} dialog to close");
        }
    }

    void HomeStar()
    {
        game.Tap("Home");
        Look();
        foreach (var area in new[] { "Residential", "Industrial", "Lab" })
        {
            game.OpenArea(area);
            Look();
            game.Tap("CloseArea");
        }
        BackToPlanet();
    }

    void Boutique()
    {
        game.Tap("Home");
        game.Tap("Boutique");
        Look();
        game.Tap("AvatarTab");
        Look();
        game.Tap("DrawTab");
        Look();
        game.Tap("CloseBoutique");
        game.Until(() => EzDialogStack.GetRuntimeStack().Top is null, what: "the boutique to close");
        BackToPlanet();
    }

    void MiniGame()
    {
        game.StartMiniGame(kMiniGames[m_miniGames++ % kMiniGames.Length]);
        game.PlayMiniGame(MiniGameSkill.Fair, seed: m_miniGames);
        game.LeaveMiniGame();
        game.Until(() => IsCalm, what: "the planet after the mini-game");
        Opened++;
    }

    void FriendStar()
    {
        game.Tap("Leaderboard");
        game.Tap("Visit");
        game.Until(() => game.CanTap("LeaveFriend"));
        Look();
        game.Tap("LeaveFriend");
        game.Until(() => IsCalm, what: "the planet");
    }

    void BackToPlanet()
    {
        game.Tap("Explore");
        game.Until(() => IsCalm, what: "the planet");
    }

    void Look()
    {
        game.Wait(kLookSeconds);
        Opened++;
    }
}
