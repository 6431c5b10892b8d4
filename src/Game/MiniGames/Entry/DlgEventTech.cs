/*
 * Ties the shared entry dialog to MiniGameType.Tech and opens DlgEventTechGuide when the guide is
 * asked for.
 */
namespace Velquin.Game;

public sealed class DlgEventTech() : DlgEventBase(MiniGameType.Tech)
{
    public static IPromise<DlgEventTech> Show(AvatarContext avatar, AlienContext[] aliens) =>
        Show<DlgEventTech>(avatar, aliens);

    protected override void HANDLE_UI_EVENT_OPEN_GUIDE() => DlgEventTechGuide.Show();
}
