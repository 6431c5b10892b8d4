/*
 * Ties the shared entry dialog to MiniGameType.Vital and opens DlgEventVitalGuide when the guide
 * is asked for.
 */
namespace Velquin.Game;

public sealed class DlgEventVital() : DlgEventBase(MiniGameType.Vital)
{
    public static IPromise<DlgEventVital> Show(AvatarContext avatar, AlienContext[] aliens) =>
        Show<DlgEventVital>(avatar, aliens);

    protected override void HANDLE_UI_EVENT_OPEN_GUIDE() => DlgEventVitalGuide.Show();
}
