/*
 * Holds the dialog's widgets and row template, and sends the Apply button's click as the event the
 * dialog awaits.
 */
namespace Velquin.Game;

public sealed class DlgAssignAreaView : EzAnimateView
{
    public Toggle tabCreature = null!;
    public Toggle tabSupervisor = null!;
    public ScrollView scroll = null!;
    public Grid grid = null!;
    public Button applyButton = null!;
    public Template listItem = null!;

    public void OnClickApplyAll() => SendClick(EventID.UI_BUILDING_ASSIGN_ALL);
}
