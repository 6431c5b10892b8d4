namespace Velquin.Game;

/// <summary>The game's notice or question: a title, a message and one row of buttons.</summary>
public sealed class DlgMessageBox : EzMessageBox<DlgMessageBoxView>
{
    /// <summary>Resolves when the box has closed, with the answer in its result. A finished text may stand for a key.</summary>
    public static IPromise<DlgMessageBox> Show(
        string messageKey,
        MessageBoxType type = MessageBoxType.OK,
        string titleKey = "TEXT_NOTICE",
        TextAlign align = TextAlign.Center
    ) =>
        EzUI.Show<DlgMessageBox>(
            new DataSource
            {
                ["Text"] = Localization.Get(messageKey),
                ["Title"] = Localization.Get(titleKey),
                ["Type"] = type,
                ["Align"] = align,
            }
        );

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.TUTO_MESSBOX_YES, () => OnClick_ButtonYes());
}
