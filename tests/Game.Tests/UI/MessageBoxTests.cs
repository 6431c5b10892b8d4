/*
 * Opens message boxes without a scene and awaits the task that Show returns, which ends with the
 * result of the button tapped or of a tutorial event.
 */
namespace Velquin.Game.Tests;

public sealed class MessageBoxTests() : GameTest(new() { Scene = null })
{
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
        Game.Until("A finished text.");
        Assert.True(Game.Sees("Notice"));
        // The absent label belongs to another type's row, so a box that showed too many buttons
        // fails here.
        Assert.False(Game.Sees(absent));

        Game.Tap(tapped);

        Assert.Equal(result, Game.Await(box).Result);
    }

    [Fact]
    public void TheTutorialCanAnswerYes()
    {
        var box = DlgMessageBox.Show("TEXT_NOTICE");
        Game.Until("OK");

        // The box shows OK, yet the event ends it with Yes, a result that this row has no button
        // for.
        EventService.SendEvent(null, EventID.TUTO_MESSBOX_YES);

        Assert.Equal(DialogResult.Yes, Game.Await(box).Result);
    }
}
