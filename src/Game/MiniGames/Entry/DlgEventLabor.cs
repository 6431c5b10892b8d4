/*
 * Ties the shared entry dialog to MiniGameType.Labor and opens DlgEventLaborGuide when the guide
 * is asked for.
 */
namespace Velquin.Game;

public sealed class DlgEventLabor() : DlgEventBase(MiniGameType.Labor)
{
    public static IPromise<DlgEventLabor> Show(AvatarContext avatar, AlienContext[] aliens) =>
        Show<DlgEventLabor>(avatar, aliens);

    protected override void HANDLE_UI_EVENT_OPEN_GUIDE() => DlgEventLaborGuide.Show();
}
