/*
 * Holds the candidates' grid and passes the confirming click to the dialog.
 */
namespace Velquin.Game;

public sealed class DlgCreatureFusionSelectView : EzAnimateView
{
    public Grid grid = null!;
    public Template fusionItem = null!;

    public void OnClickCreatureFusionSelect() => SendClick(EventID.UI_FUSION_SELECT_CREATURE);
}
