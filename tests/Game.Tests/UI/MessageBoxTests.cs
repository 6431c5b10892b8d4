using Velquin.Dev;

namespace Velquin.Game.Tests;

public sealed class MessageBoxTests : IDisposable
{
    readonly Driver m_game = new(new() { Scene = null });

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(MessageBoxType.OK, "OK", "Cancel", DialogResult.OK)]
    [InlineData(MessageBoxType.OKCancel, "Cancel", "Yes", DialogResult.Cancel)]
    [InlineData(MessageBoxType.YesNo, "Yes", "OK", DialogResult.Yes)]
    [InlineData(MessageBoxType.YesNo, "No", "OK", DialogResult.No)]
    public void ItShowsOneRowOfButtonsAndReportsTheOneTapped(
        MessageBoxType type,
        string tapped,
        string absent,
        DialogResult result
    )
    {
        var box = DlgMessageBox.Show("A finished text.", type);
        m_game.Until("A finished text.");
        Assert.True(m_game.Sees("Notice"));
        Assert.False(m_game.Sees(absent));

        m_game.Tap(tapped);

        Assert.Equal(result, m_game.Await(box).Result);
    }

    [Fact]
    public void TheTutorialCanAnswerYes()
    {
        var box = DlgMessageBox.Show("TEXT_NOTICE");
        m_game.Until("OK");

        EventService.SendEvent(null, EventID.TUTO_MESSBOX_YES);

        Assert.Equal(DialogResult.Yes, m_game.Await(box).Result);
    }
}
