namespace Velquin.Game;

public sealed class OverlayMaintenanceView : EzAnimateView
{
    public Label labelStart = null!;
    public Label labelEnd = null!;

    public void OnClickMaintenanceOk() => SendClick(EventID.UI_MAINTENANCE_OK);
}
