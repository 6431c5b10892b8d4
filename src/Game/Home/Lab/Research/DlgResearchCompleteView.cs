/*
 * Adds the message and the closing button to the ship's details.
 */
namespace Velquin.Game;

public sealed class DlgResearchCompleteView : ShipDetailsView
{
    public Label completeMsg = null!;
    public Button buttonComplete = null!;
}
