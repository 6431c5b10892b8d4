/*
 * Blocks the game's save files, plays through a restart, a login and further saves, then frees the
 * disk and checks that the progress is kept.
 */
namespace Velquin.Game.Tests;

/// <summary>A disk that takes no more, as a full one: the game plays on, and the player is told.</summary>
public sealed class RefusedSaveTests : IDisposable
{
    readonly Driver m_game = new(new() { Rich = true });

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_login_the_play_and_the_quit_go_on_when_no_save_can_be_written()
    {
        var player = m_game.EnterGame();
        m_game.Wait(2);
        // A folder with the name of the temporary file stands in its way, so the save cannot be
        // written.
        var blocked = new[] { Cookie.kFilePath, PlaySnapshot.GetFilePath(player.PlayerId) }
            .Select(file => Directory.CreateDirectory(file + ".tmp"))
            .ToList();

        m_game.Away(0);
        player = m_game.EnterGame();
        m_game.Until("DlgMessageBox/OK");
        m_game.Tap("DlgMessageBox/OK");
        player.UpdateGameMoney(this, 777);
        player.LocalSaveSnapshot();
        m_game.Wait(1);
        // The player was told once, and the next refused save must not bring the message back.
        Assert.False(m_game.Sees("DlgMessageBox/OK"));

        blocked.ForEach(folder => folder.Delete());
        m_game.Away(0);
        Assert.Equal(777, m_game.EnterGame().GameMoney);
    }
}
