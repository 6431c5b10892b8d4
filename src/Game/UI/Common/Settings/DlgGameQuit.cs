namespace Velquin.Game;

/// <summary>Asks whether to leave the game. On Yes the opener saves and quits.</summary>
public sealed class DlgGameQuit : EzDialog<DlgGameQuitView>
{
    public static IPromise<DlgGameQuit> Show() => EzUI.Show<DlgGameQuit>();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_GAME_QUIT, () => Close(DialogResult.Yes));
}
