using SkiaSharp;

namespace Velquin.Dev;

/// <summary>A player with some progress, made by the driver, who can then be logged in through the real window.</summary>
sealed class SavedPlayer
{
    static readonly SKSize kButton = new(100, 60);

    readonly Vector2 m_guest;
    readonly Likeness m_yes;
    readonly Likeness m_menu;

    public SavedPlayer(string dataFolder, int seed)
    {
        using var game = new Driver(
            new()
            {
                DataFolder = dataFolder,
                Seed = seed,
                StartTime = DateTimeOffset.UtcNow.AddMinutes(-10),
            }
        );
        var player = game.EnterGame();
        player.AddGameMoney(this, 123_456);
        SaveFile = PlaySnapshot.GetFilePath(player.PlayerId);
        m_menu = LookAt("Menu");
        game.Away(0);
        game.OpenLoginChoice();
        m_guest = LookAt("Guest").Centre;
        game.Tap("Guest");
        m_yes = LookAt("Yes");

        Likeness LookAt(string button)
        {
            game.Wait(1);
            return new Likeness(Sight.TapPoint(button)!.Value, kButton);
        }
    }

    public string SaveFile { get; }

    /// <summary>From the title to the main scene. A screen takes no click during its entrance, so it clicks until one tells.</summary>
    public void LogIn(GameProcess window)
    {
        window.Until(
            () =>
            {
                window.Click(m_guest);
                return m_yes.IsShownBy(window);
            },
            "the guest's warning"
        );
        window.Until(
            () =>
            {
                if (m_yes.IsShownBy(window))
                    window.Click(m_yes.Centre);
                return m_menu.IsShownBy(window);
            },
            "the main scene"
        );
    }
}
