namespace Velquin.Game;

public sealed class OverlayMaintenanceView : EzAnimateView
{
    public Label labelStart = null!;
    public Label labelEnd = null!;

    public void OnClickMaintenanceOk()
    {
        SendEvent(EventID.UI_MAINTENANCE_OK);
        Lw.Debug("OnClickMaintenanceOk, {0}", Owner.Name);
    }
}
