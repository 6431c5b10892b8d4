/*
 * Ties the shared entry dialog to MiniGameType.Combat and opens DlgEventPowerGuide when the guide
 * is asked for.
 */
namespace Velquin.Game;

public sealed class DlgEventPower() : DlgEventBase(MiniGameType.Combat)
{
    public static IPromise<DlgEventPower> Show(AvatarContext avatar, AlienContext[] aliens) =>
        Show<DlgEventPower>(avatar, aliens);

    protected override void HANDLE_UI_EVENT_OPEN_GUIDE() => DlgEventPowerGuide.Show();
}
